/*
 * Checks the sprite animator's state machine: triggers, conditions, exit time, tweens and the
 * handling of unknown names. `MakeDoor` builds one animator with three states, and the tests set
 * parameters, step the host and read the current state, sprite or scale. A step is 0.125 s,
 * exactly one sprite frame at 8 per second, so steps and sprite frames line up. Parameter changes
 * take effect on the next step.
 */
using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A single pixel is enough, since the tests tell frames apart by the name, which passes from
    /// texture to sprite.
    /// </summary>
    private static Sprite Frame(string name) => Sprite.WholeTexture(new Texture2D(name, 1, 1, new byte[4]));

    private Animator MakeDoor()
    {
        var gameObject = new GameObject("door");
        // Kept inactive while it is being built, so the animator doesn't start before its
        // parameters, states and transitions exist.
        gameObject.SetActive(false);
        gameObject.AddComponent<SpriteRenderer>();
        var animator = gameObject.AddComponent<Animator>();
        animator.Parameters.Add(new AnimatorParameter { Name = "Open", Type = AnimatorParameterType.Trigger });
        animator.Parameters.Add(new AnimatorParameter { Name = "Level", Type = AnimatorParameterType.Int });
        animator.Parameters.Add(new AnimatorParameter { Name = "Locked", Type = AnimatorParameterType.Bool });
        // The first state in the list is where the animator starts; it has no frames or tweens.
        animator.States.Add(new AnimatorState { Name = "Closed" });
        animator.States.Add(new AnimatorState { Name = "Opening", Frames = { Frame("a"), Frame("b") }, FrameRate = 8f });
        animator.States.Add(new AnimatorState
        {
            Name = "Big",
            Tweens = { new AnimatorTween { Property = AnimatorTweenProperty.LocalScale, Target = new Vector3(2f), Duration = 0.25f } },
        });
        animator.Transitions.Add(new AnimatorTransition
        {
            From = "Closed", To = "Opening",
            Conditions =
            {
                new AnimatorCondition { Parameter = "Open", Mode = AnimatorConditionMode.If },
                new AnimatorCondition { Parameter = "Locked", Mode = AnimatorConditionMode.IfNot },
            },
        });
        // With an exit time and no conditions, this fires when the frames have played out: 2
        // frames at 8 per second, or 0.25 s.
        animator.Transitions.Add(new AnimatorTransition { From = "Opening", To = "Closed", HasExitTime = true });
        // Without a `From`, the transition applies whatever the current state is; the `Level` test
        // takes it from "Opening".
        animator.Transitions.Add(new AnimatorTransition
        {
            To = "Big",
            Conditions = { new AnimatorCondition { Parameter = "Level", Mode = AnimatorConditionMode.Greater, Threshold = 2 } },
        });
        gameObject.SetActive(true);
        return animator;
    }

    [Fact]
    public void A_trigger_moves_to_the_next_state_once_and_the_state_returns_when_its_frames_end()
    {
        var door = MakeDoor();
        _host.Step();
        Assert.Equal("Closed", door.CurrentStateName);

        door.SetTrigger("Open");
        // The switch and the new state's first sprite come in the same step, so "a" shows at once
        // and "b" one step later.
        _host.Step();
        Assert.Equal("Opening", door.CurrentStateName);
        Assert.Equal("a", door.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        _host.Step();
        Assert.Equal("b", door.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        _host.Step();
        Assert.Equal("Closed", door.CurrentStateName); // two frames at 8 per second took 0.25 s
        _host.Step(3);
        Assert.Equal("Closed", door.CurrentStateName); // the trigger was used up
    }

    [Fact]
    public void Conditions_on_bools_and_integers_gate_transitions()
    {
        var door = MakeDoor();
        door.SetBool("Locked", true);
        door.SetTrigger("Open");
        // Both conditions must hold. The lock blocks the transition for two steps without using up
        // the trigger, so unlocking alone is enough to open the door.
        _host.Step(2);
        Assert.Equal("Closed", door.CurrentStateName);
        door.SetBool("Locked", false);
        _host.Step();
        Assert.Equal("Opening", door.CurrentStateName); // an unused trigger stays set

        door.SetInteger("Level", 3);
        _host.Step();
        Assert.Equal("Big", door.CurrentStateName);
        // The tween lasts 0.25 s, or two steps; the third leaves a margin. `Level` is still 3 in
        // that time, and the scale must reach its target all the same.
        _host.Step(3);
        Assert.Equal(new Vector3(2f), door.Transform.LocalScale);
        Assert.Equal(3, door.GetInteger("Level"));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_once_and_ignored()
    {
        var door = MakeDoor();
        _host.Step();
        door.SetTrigger("Nope");
        // Setting the same unknown trigger twice must give one log entry, so a call made every
        // frame can't fill the log.
        door.SetTrigger("Nope");
        door.Play("Missing");
        _host.Step();
        Assert.Equal("Closed", door.CurrentStateName);
        Assert.Single(_host.Log.Entries, e => e.Message.Contains("no parameter \"Nope\""));
        Assert.Single(_host.Log.Entries, e => e.Message.Contains("no state \"Missing\""));
    }
}
