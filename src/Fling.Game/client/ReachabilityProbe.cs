using Fling.Engine.Diagnostics;

namespace Fling.Client;

/// <summary>
/// Asks on a worker whether the network is reachable: the system's answer walks every network interface, which takes
/// long and allocates much. The first question is answered at once, later ones a little later; a question allocates
/// nothing on the asking thread.
/// </summary>
internal sealed class ReachabilityProbe : IThreadPoolWorkItem
{
    private const int Idle = 0;
    private const int Asking = 1;
    private const int Answered = 2;

    private Func<bool> _question = () => false;
    private volatile int _state = Idle;
    private volatile bool _answer;
    private bool _everAnswered;

    /// <summary>The latest answer to <paramref name="question"/>; a new one is asked for unless one is under way.</summary>
    public bool Ask(Func<bool> question, bool lastAnswer)
    {
        if (!_everAnswered)
        {
            _everAnswered = true;
            return Answer(question);
        }
        if (_state == Answered)
        {
            lastAnswer = _answer;
            _state = Idle;
        }
        if (_state == Idle)
        {
            _question = question;
            _state = Asking;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        return lastAnswer;
    }

    void IThreadPoolWorkItem.Execute()
    {
        _answer = Answer(_question);
        _state = Answered;
    }

    // Whatever the system throws counts as unreachable: on a worker an exception would end the process.
    private static bool Answer(Func<bool> question)
    {
        try
        {
            return question();
        }
        catch (Exception e)
        {
            Log.Warning($"Network reachability could not be asked: {e.Message}");
            return false;
        }
    }
}
