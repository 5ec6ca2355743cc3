using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Tweening;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>
/// On the figure's root: the dash. Switched on, the figure passes through everything, rises to y = 20 in a second and
/// cruises right at a fixed speed, unable to launch or stick, gaining a streak point every 0.2 s. Switched off, it
/// brakes, and once nearly still it turns solid again and gets a cloud to land on 30 units below.
/// </summary>
public sealed class PlayerDash : Behaviour
{
    public const float RiseY = 20f;
    public const float RiseSeconds = 1f;
    public const float StreakPointSeconds = 0.2f;
    public const float BrakeLerp = 0.5f;
    public const float StopSpeed = 1f;
    public const float CloudDrop = 30f;
    public const string CoversName = "Covers";

    /// <summary>The dash event is on.</summary>
    public bool dashing;

    /// <summary>Cruising at <see cref="fixedSpeed"/>.</summary>
    public bool is_start;

    /// <summary>No dash physics running.</summary>
    public bool is_stop_dash = true;

    /// <summary>Seconds since the last streak point.</summary>
    public float t;

    public LaunchRole? myLaunchRole;
    public Rigidbody2D? myBody2D;

    /// <summary>The figure's solid colliders, turned into triggers while dashing.</summary>
    public List<Collider2D> _polygonColliders = new();

    /// <summary>The glue spots under "Covers", switched off while dashing.</summary>
    public List<CoverTrigget> _allFoursBalls = new();

    public Vector2 fixedSpeed = new(130f, 0f);

    private Tween? _rise;

    protected override void Awake()
    {
        is_stop_dash = true;
        myLaunchRole = GetComponent<LaunchRole>();
        myBody2D = GetComponent<Rigidbody2D>();
        if (_polygonColliders.Count == 0) _polygonColliders = GetComponentsInChildren<Collider2D>(true).Where(c => !c.IsTrigger).ToList();
        if (_allFoursBalls.Count == 0 && Transform.Find(CoversName) is { } covers) _allFoursBalls = covers.GetComponentsInChildren<CoverTrigget>(true).ToList();
        EventCenter.AddListener<bool>(EventDefine.DashStart, OnDashStart);
    }

    protected override void OnEnable() => t = 0f;

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<bool>(EventDefine.DashStart, OnDashStart);
        _rise?.Kill();
    }

    protected override void FixedUpdate()
    {
        if (is_stop_dash || myBody2D is null) return;
        t += Time.FixedDeltaTime;
        if (t > StreakPointSeconds)
        {
            if (ModData.Ins is { } data) data.Cur_conPassLv += 1;
            t = 0f;
        }
        if (is_start)
        {
            myBody2D.Velocity = fixedSpeed;
            return;
        }
        myBody2D.Velocity = Vector2.Lerp(myBody2D.Velocity, Vector2.Zero, BrakeLerp);
        if (myBody2D.Velocity.X <= StopSpeed) Recover();
    }

    private void OnDashStart(bool on)
    {
        if (on == dashing) return;
        dashing = on;
        if (on) StartDash();
        else StopDash();
    }

    private void StartDash()
    {
        SetPassThrough(true);
        myLaunchRole?.ReleaseFixedJoint();
        if (myBody2D is not { } body) return;
        _rise = Tweens.To(() => body.Position.Y, y => body.Position = body.Position with { Y = y }, RiseY, RiseSeconds)
            .SetTarget(body)
            .OnComplete(Cruise);
    }

    private void Cruise()
    {
        _rise = null;
        if (myBody2D is not null) myBody2D.Constraints |= RigidbodyConstraints2D.FreezePositionY;
        is_stop_dash = false;
        // Switched off while rising: brake at once instead of cruising on with nothing left to stop it.
        is_start = dashing;
        SetLaunch(!dashing);
    }

    private void StopDash()
    {
        is_start = false;
        SetLaunch(true);
    }

    private void Recover()
    {
        is_stop_dash = true;
        SetPassThrough(false);
        SetLaunch(true);
        if (ModLogic.Ins is { } logic) logic.is_stop_detection = false;
        SpawnLandingCloud();
        if (myBody2D is not null) myBody2D.Constraints = RigidbodyConstraints2D.None;
    }

    private void SpawnLandingCloud()
    {
        if (GameObjPoolRoot.Ins is { } pool && ModData.Ins?.cloud_platform is { } cloud)
            pool.Spawn(cloud, Transform.Position - new Vector3(0f, CloudDrop, 0f));
    }

    /// <summary>Colliders as triggers and glue spots off, so nothing stops or holds the figure; or back.</summary>
    private void SetPassThrough(bool through)
    {
        foreach (var collider in _polygonColliders)
        {
            if (collider is { IsDestroyed: false }) collider.IsTrigger = through;
        }
        foreach (var spot in _allFoursBalls)
        {
            if (spot is not { IsDestroyed: false }) continue;
            spot.Enabled = !through;
            // Contacts still reach a disabled behaviour, so the spot's own collider goes off too.
            if (spot.GetComponent<Collider2D>() is { } collider) collider.Enabled = !through;
        }
    }

    private void SetLaunch(bool on)
    {
        if (myLaunchRole is not null) myLaunchRole.Launch_SW = on;
    }
}
