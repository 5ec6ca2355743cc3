using System.Collections;
using System.Globalization;
using Fling.Client;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>
/// The global time-scale operations and a network clock: every 60 s of game time it asks the time service and keeps
/// the difference to the device clock. The service's address is a scene setting; without one the offset stays 0.
/// </summary>
public sealed class ModTime : Singleton<ModTime>, IMod
{
    public const string TimePath = "/cgi-bin/gts/time5a.pr?a=1";
    public const float BaseFixedStep = 0.02f;
    public const float ClockIntervalSeconds = 60f;
    public const float ClockTimeoutSeconds = 10f;

    public string timeServiceAddress = "";
    public long _net_local_offset;
    public DataStorage? _data;

    /// <summary>The device's Unix time in seconds corrected by the network clock.</summary>
    public long TimeStamp => DateTimeOffset.UtcNow.ToUnixTimeSeconds() + _net_local_offset;

    public void Load()
    {
        _data = DataStorage.Instance;
        StartCoroutine(ClockLoop());
    }

    public void Save() { }

    /// <summary>Sets the time scale and a physics step to match; <paramref name="force"/> first stops this module's routines.</summary>
    public void SetTimeScale(float timeScale, bool force)
    {
        if (force) StopAllCoroutines();
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = timeScale * BaseFixedStep;
    }

    /// <summary><see cref="SetTimeScale"/>, then after 1 s of game time stops the figure's bodies.</summary>
    public void SetTimeScaleToZero(float timeScale, bool force)
    {
        SetTimeScale(timeScale, force);
        StartCoroutine(DisableBodiesLater());
    }

    /// <summary>Kills every running tween and eases the time scale to 0 over 0.5 s.</summary>
    public void LerpTimeScale()
    {
        StopAllCoroutines();
        StartCoroutine(EaseToStop());
    }

    /// <summary>The offset in seconds from a time-service reply, or 0 when it can't be read.</summary>
    public static long OffsetFromReply(string? reply, DateTime localNow)
    {
        if (string.IsNullOrWhiteSpace(reply) || reply.Length <= 2) return 0;
        if (!long.TryParse(reply.AsSpan(2).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var millis)) return 0;
        DateTime moment;
        try
        {
            moment = DateTimeOffset.FromUnixTimeMilliseconds(millis).LocalDateTime;
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
        moment = new DateTime(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);
        return (long)(moment - localNow).TotalSeconds;
    }

    private IEnumerator ClockLoop()
    {
        while (true)
        {
            if (!string.IsNullOrWhiteSpace(timeServiceAddress))
            {
                var done = false;
                HttpManager.Ins.Get(timeServiceAddress.TrimEnd('/') + TimePath, (error, response) =>
                {
                    _net_local_offset = error is null ? OffsetFromReply(response.Text, DateTime.Now) : 0;
                    done = true;
                }, null, ClockTimeoutSeconds);
                while (!done) yield return null;
            }
            yield return new WaitForSeconds(ClockIntervalSeconds);
        }
    }

    private IEnumerator DisableBodiesLater()
    {
        yield return new WaitForSeconds(1f);
        ModLogic.Ins?.DisableAllRigidbody();
    }

    private IEnumerator EaseToStop()
    {
        Tweens.Manager.KillAll(false);
        Tweens.To(() => Time.TimeScale, value => Time.TimeScale = value, 0f, 0.5f).SetUpdate(true)
            .OnStart(() => Time.FixedDeltaTime = Time.TimeScale * BaseFixedStep);
        yield break;
    }
}
