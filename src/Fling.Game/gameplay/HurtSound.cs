using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Physics;
using Fling.Engine.Resources;

namespace Fling.Gameplay;

/// <summary>Plays a random hurt clip when its part hits an obstacle hard, unless one is still playing.</summary>
public sealed class HurtSound : Behaviour
{
    public List<AudioClip?> hurtSounds = new();
    public float hitVelocityForHurtSound = 100;

    private AudioSource? _source;

    protected override void Awake()
    {
        var holder = Transform.Parent?.GameObject ?? GameObject;
        _source = holder.GetComponent<AudioSource>() ?? holder.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(StickRule.ObstacleTag) && collision.RelativeVelocity.LengthSquared() > hitVelocityForHurtSound)
            PlaySound();
    }

    /// <summary>Plays one clip picked at random, unless the source is already playing.</summary>
    public void PlaySound()
    {
        if (_source is null || hurtSounds.Count == 0) return;
        // Picked even when it won't play: whether the last clip has ended follows the sound device's clock, and the
        // seeded random numbers every later draw of the game shares must not.
        var clip = hurtSounds[GameRandom.Current.Next(hurtSounds.Count)];
        if (_source.IsPlaying) return;
        _source.Clip = clip;
        _source.Play();
    }
}
