using System.Diagnostics;

namespace Fling.LevelGen.Autoplay;

/// <summary>
/// Plays a level headlessly in the real game and physics. From each place the figure holds on, it tries a grid of
/// drag directions × lengths, most promising first, and follows the first launch that lands further on (or passes);
/// a place from which nothing gets further is abandoned for the next choice one launch back (depth-first search).
/// A run that just made progress is reused for the next launch; any other branch is replayed from the start with the
/// same seed, so every run, and the way found, is repeatable. The start is the level and figure put back in the one
/// game booted for the level; a level not passed that way is searched again from a fresh game for every trial, so it
/// fails only if it fails from the boot.
/// </summary>
public sealed class Autoplayer
{
    private static readonly float[] Angles = { 45f, 35f, 55f, 25f, 65f, 15f, 75f, 5f, 85f, -10f };
    private static readonly float[] Strengths = { 15f, 12f, 18f, 20f, 11f };

    private readonly AutoplayOptions _options;
    private readonly List<LaunchChoice> _grid;

    public Autoplayer(AutoplayOptions? options = null)
    {
        _options = options ?? new AutoplayOptions();
        _grid = Strengths.SelectMany(s => Angles.Select(a => new LaunchChoice(a, s)))
            .OrderBy(c => Rank(c))
            .ToList();
    }

    /// <summary>Plays the level template <paramref name="levelJson"/> until it passes or the limits are reached.</summary>
    public AutoplayResult Play(string levelJson)
    {
        var clock = Stopwatch.StartNew();
        var search = new Search(this, levelJson, _options.RebootPerTrial);
        var passed = search.Run();
        if (!passed && !_options.RebootPerTrial)
        {
            var reboots = new Search(this, levelJson, rebootPerTrial: true);
            passed = reboots.Run();
            return new AutoplayResult(passed, reboots.Way, search.Trials + reboots.Trials, search.Frames + reboots.Frames, clock.Elapsed);
        }
        return new AutoplayResult(passed, search.Way, search.Trials, search.Frames, clock.Elapsed);
    }

    /// <summary>Middle directions and strengths first; a good hop in one gap is a good guess for the next.</summary>
    private static float Rank(LaunchChoice c) => Math.Abs(c.AngleDegrees - 45f) / 10f + Math.Abs(c.Strength - 15f) / 3f;

    private sealed class Search
    {
        private readonly Autoplayer _owner;
        private readonly string _json;
        private readonly bool _rebootPerTrial;
        private readonly List<LaunchChoice> _way = new();
        private LevelRun? _game;
        private LevelRun? _run;
        private LaunchChoice? _lastGood;

        public Search(Autoplayer owner, string json, bool rebootPerTrial)
        {
            _owner = owner;
            _json = json;
            _rebootPerTrial = rebootPerTrial;
        }

        public IReadOnlyList<LaunchChoice> Way => _way;

        public int Trials { get; private set; }

        public long Frames { get; private set; }

        private AutoplayOptions Options => _owner._options;

        public bool Run()
        {
            try
            {
                _run = Fresh();
                if (!_run.Started) return false;
                return Explore(_run.HeldX);
            }
            finally
            {
                Retire();
                Shut();
            }
        }

        /// <summary>Depth-first from the place the way so far leads to, held at <paramref name="heldX"/>.</summary>
        private bool Explore(float heldX)
        {
            if (_way.Count >= Options.MaxLaunches) return false;
            foreach (var choice in Candidates())
            {
                if (Trials >= Options.MaxTrials) return false;
                var run = _run ?? Replay();
                if (run is null) return false;
                Trials++;
                var outcome = run.Fling(choice);
                if (outcome == FlightOutcome.Passed)
                {
                    _way.Add(choice);
                    return true;
                }
                if (outcome == FlightOutcome.Stuck && run.HeldX > heldX + Options.MinProgress)
                {
                    _way.Add(choice);
                    _lastGood = choice;
                    if (Explore(run.HeldX)) return true;
                    _way.RemoveAt(_way.Count - 1);
                    Retire();
                    continue;
                }
                Retire();
            }
            return false;
        }

        private IEnumerable<LaunchChoice> Candidates()
        {
            var grid = _owner._grid;
            if (_lastGood is { } good) yield return good;
            foreach (var choice in grid)
            {
                if (choice != _lastGood) yield return choice;
            }
        }

        /// <summary>A fresh game led along the way so far; null if it no longer leads there.</summary>
        private LevelRun? Replay()
        {
            _run = Fresh();
            if (!_run.Started) return null;
            foreach (var step in _way)
            {
                if (_run.Fling(step) != FlightOutcome.Stuck) return null;
            }
            return _run;
        }

        /// <summary>The game at the start: the booted one with its level and figure put back, or a new one.</summary>
        private LevelRun Fresh()
        {
            Retire();
            if (_game is null || _rebootPerTrial)
            {
                Shut();
                _game = new LevelRun(_json, Options.Seed, Options.FlightSeconds, restartable: !_rebootPerTrial);
            }
            else _game.Restart();
            return _game;
        }

        /// <summary>Done with the current branch: its game is restarted or rebooted for the next.</summary>
        private void Retire() => _run = null;

        private void Shut()
        {
            if (_game is null) return;
            Frames += _game.FramesStepped;
            _game.Dispose();
            _game = null;
        }
    }
}
