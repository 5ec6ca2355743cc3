/*
 * Polls mouse button 0 each frame and passes the gesture through OnPress, OnHold and OnRelease.
 * OnPress finds the joint holding the figure and picks the body that marks the impulse point,
 * OnHold slows time and records the drag in final_dir and force_value, and OnRelease restores time
 * and turns those fields into an impulse. Joints are looked up on body_parts, while
 * cur_fixed_joint and the detection flags live on ModLogic. ReleaseFixedJoint is a separate entry
 * that strips joints for a while without launching.
 */
using System.Collections;
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Input;
using Fling.Engine.Physics;
using Fling.Engine.Rendering;
using Fling.UI.Common;

namespace Fling.Gameplay;

/// <summary>
/// On the figure's root: turns one pointer gesture into one launch. A press while stuck slows time and shows the aim
/// line; the drag sets direction and strength; a release past the threshold tears the figure loose and flings it.
/// </summary>
public sealed class LaunchRole : Behaviour
{
    public const float AimTimeScale = 0.1f;
    /// <summary>
    /// Scaled with AimTimeScale so the number of physics steps per real second stays the same: 0.1
    /// / 0.002 and 1 / 0.02 both give 50.
    /// </summary>
    public const float AimFixedStep = 0.002f;
    public const float NormalTimeScale = 1f;
    public const float NormalFixedStep = 0.02f;
    public const float MinDragLength = 10f;
    public const float MaxDragLength = 20f;
    /// <summary>
    /// Just above MinDragLength, to which short drags are raised: a drag of 4 counts as 10 and does
    /// not launch, 12 launches with 12, and 35 launches with 20.
    /// </summary>
    public const float LaunchThreshold = 10.5f;
    public const float StickPauseSeconds = 0.1f;
    public const float ReleaseJointsSeconds = 3f;
    public const string LaunchSound = "SoundEffect/fs/1";

    public float force_ratio = 1f;
    public Rigidbody2D?[] up_body_points = Array.Empty<Rigidbody2D?>();
    public Rigidbody2D?[] down_body_points = Array.Empty<Rigidbody2D?>();
    public GameObject?[] body_parts = Array.Empty<GameObject?>();
    public ForceMode _forceMode;

    public Rigidbody2D? m_rigidbody;
    public Rigidbody2D? add_force_point;
    public int randomIndex;
    public Camera? cam_main;
    public LineRenderer? line_renderer;
    public Vector3 mouse_world_pos;
    public Vector3 mouse_world_pos_v2;
    public Vector3 mouse_down_pos;
    public Vector3 center_pos;
    public Vector3 target_pos;
    public Vector3 final_dir;
    public float sign_lenght;
    public float force_value;
    /// <summary>
    /// Set by a press that finds a joint and cleared only by a launch, so a release below the
    /// threshold leaves it set.
    /// </summary>
    public bool if_has_fixedJoint;
    public bool launch_Sw = true;
    public bool isfirst = true;

    /// <summary>Launching enabled; the dash switches it off while it runs.</summary>
    public bool Launch_SW
    {
        get => launch_Sw;
        set => launch_Sw = value;
    }

    /// <summary>
    /// Raises GameFinish for each figure created, whereas GameStart waits for that figure's first
    /// launch.
    /// </summary>
    protected override void Awake()
    {
        EventManager.GameFinish.Trigger();
        m_rigidbody = GetComponent<Rigidbody2D>();
        cam_main = ModLogic.Ins?.camera_player;
        SetLaunchMode(_forceMode);
        line_renderer = ModLogic.Ins?._lineRenderer;
    }

    protected override void Update()
    {
        var logic = ModLogic.Ins;
        if (!launch_Sw || logic is null || logic.is_in_other_dialog || logic.down_pause_button) return;
        // Must come first, since the handlers below work from the pointer position it stores.
        ReadPointer();
        if (Input.GetMouseButtonDown(0)) OnPress(logic);
        if (Input.GetMouseButton(0) && if_has_fixedJoint) OnHold(logic);
        if (Input.GetMouseButtonUp(0)) OnRelease(logic);
    }

    protected override void LateUpdate() => ModLogic.Ins?._bgChangeCtrl?.MoveBG(Transform.Position.X);

    /// <summary>True if any stick point holds a fixed joint.</summary>
    public bool IsExistFixedJoint()
    {
        foreach (var part in body_parts)
        {
            if (FixedJointOf(part) is not null) return true;
        }
        return false;
    }

    /// <summary>Keeps the whole figure free of fixed joints for the next 3 s of game time (the dash).</summary>
    public void ReleaseFixedJoint() => StartCoroutine(KeepFreeOfJoints());

    /// <summary>
    /// The up mode takes the first up point, while the down mode draws one from the shared seeded
    /// random numbers, so each such call shifts later draws. An empty array gives no point, and
    /// launching then falls back to the root's position.
    /// </summary>
    private void SetLaunchMode(ForceMode mode)
    {
        _forceMode = mode;
        if (mode == ForceMode.up)
        {
            randomIndex = 0;
            add_force_point = up_body_points.Length > 0 ? up_body_points[0] : null;
        }
        else
        {
            randomIndex = down_body_points.Length > 0 ? GameRandom.Current.Next(down_body_points.Length) : 0;
            add_force_point = down_body_points.Length > 0 ? down_body_points[randomIndex] : null;
        }
    }

    private void ReadPointer()
    {
        if (cam_main is null) return;
        mouse_world_pos = cam_main.ScreenToWorldPoint(Input.MousePosition);
        mouse_world_pos_v2 = mouse_world_pos with { Z = 0 };
    }

    private void OnPress(ModLogic logic)
    {
        mouse_down_pos = mouse_world_pos_v2;
        // Runs before JudgeUpOrDownPart, which picks the launch end from the joint stored here.
        ConfirmFixedJoint(logic);
        JudgeUpOrDownPart(logic);
        logic.is_stop_detection = false;
        logic.is_pause_detection = false;
        if (IsExistFixedJoint()) if_has_fixedJoint = true;
    }

    /// <summary>
    /// Stores the first joint in body_parts order; if there is none, the earlier cur_fixed_joint
    /// stays.
    /// </summary>
    private void ConfirmFixedJoint(ModLogic logic)
    {
        foreach (var part in body_parts)
        {
            if (FixedJointOf(part) is not { } joint) continue;
            logic.cur_fixed_joint = joint;
            return;
        }
    }

    /// <summary>The impulse goes to the end of the body away from the part that holds on.</summary>
    private void JudgeUpOrDownPart(ModLogic logic)
    {
        // Without a live joint the previous launch mode stays in force.
        if (logic.cur_fixed_joint is not { IsDestroyed: false } joint) return;
        SetLaunchMode(joint.CompareTag("up_body") ? ForceMode.down : ForceMode.up);
    }

    private void OnHold(ModLogic logic)
    {
        ModTime.Ins?.StopAllCoroutines();
        Time.TimeScale = AimTimeScale;
        Time.FixedDeltaTime = AimFixedStep;
        center_pos = add_force_point is { IsDestroyed: false } point ? point.Transform.Position with { Z = 0 } : Transform.Position;
        var drag = mouse_world_pos_v2 - mouse_down_pos;
        sign_lenght = Math.Clamp(drag.Length(), MinDragLength, MaxDragLength);
        // Normalizing a zero vector would give NaN, so a press without movement yields no
        // direction and a line of zero length.
        var direction = drag.LengthSquared() > 0 ? Vector3.Normalize(drag) : Vector3.Zero;
        target_pos = logic.is_inverse_launch_dir ? center_pos - direction * sign_lenght : center_pos + direction * sign_lenght;
        if (line_renderer is not null)
        {
            line_renderer.Enabled = true;
            line_renderer.SetPositions(stackalloc[] { center_pos, target_pos });
        }
        force_value = sign_lenght;
        // Kept as dragged, not inverted: OnRelease applies is_inverse_launch_dir itself, and
        // flipping here too would cancel it out.
        final_dir = drag;
    }

    private void OnRelease(ModLogic logic)
    {
        ModTime.Ins?.StopAllCoroutines();
        // Time and the aim line are restored before the launch checks, so a release that launches
        // nothing still ends the slow motion.
        Time.TimeScale = NormalTimeScale;
        Time.FixedDeltaTime = NormalFixedStep;
        if (line_renderer is not null) line_renderer.Enabled = false;
        if (!if_has_fixedJoint || force_value <= LaunchThreshold) return;
        // The joints go before the impulse is applied, so the figure is no longer held when it is
        // pushed.
        RemoveFixedJoints();
        // Ends an earlier PauseSticking, which could otherwise clear the flag partway through the
        // new pause. A running KeepFreeOfJoints stops as well.
        StopAllCoroutines();
        // Set now: the next physics step comes before the routine's first run.
        logic.is_pause_detection = true;
        StartCoroutine(PauseSticking(logic));
        var direction = final_dir.LengthSquared() > 0 ? Vector3.Normalize(final_dir) : Vector3.Zero;
        var impulse = direction * (force_value * force_ratio);
        if (logic.is_inverse_launch_dir) impulse = -impulse;
        // The impulse acts on the root body but at the chosen point's position, so a point off the
        // centre of mass also makes the figure spin.
        var at = add_force_point is { IsDestroyed: false } point ? point.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        m_rigidbody?.AddForceAtPosition(new Vector2(impulse.X, impulse.Y), at, ForceMode2D.Impulse);
        if_has_fixedJoint = false;
        AudioManager.Ins?.SfxPlayer?.Play(LaunchSound);
        if (!isfirst) return;
        isfirst = false;
        EventManager.GameStart.Trigger();
        EventManager.LittleGameStart.Trigger();
    }

    private void RemoveFixedJoints()
    {
        // A part may hold several joints. Immediate destruction lets the next lookup see the
        // change, which is what ends the inner loop.
        foreach (var part in body_parts)
        {
            while (FixedJointOf(part) is { } joint) DestroyImmediate(joint);
        }
    }

    private static IEnumerator PauseSticking(ModLogic logic)
    {
        logic.is_pause_detection = true;
        yield return new WaitForSeconds(StickPauseSeconds);
        logic.is_pause_detection = false;
    }

    private IEnumerator KeepFreeOfJoints()
    {
        var until = Time.GameTime + ReleaseJointsSeconds;
        while (Time.GameTime < until)
        {
            // Covers the stored joint even if it sits outside this object's children; the search
            // below then takes those in the whole hierarchy, inactive ones included, not just in
            // body_parts. Repeating it each frame also removes joints made meanwhile.
            if (ModLogic.Ins?.cur_fixed_joint is { IsDestroyed: false } held) DestroyImmediate(held);
            foreach (var joint in GetComponentsInChildren<FixedJoint2D>(true)) DestroyImmediate(joint);
            yield return null;
        }
    }

    /// <summary>
    /// Counts a missing or destroyed part, or a destroyed joint, as no joint.
    /// </summary>
    private static FixedJoint2D? FixedJointOf(GameObject? part) =>
        part is { IsDestroyed: false } && part.GetComponent<FixedJoint2D>() is { IsDestroyed: false } joint ? joint : null;
}
