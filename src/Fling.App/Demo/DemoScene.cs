/*
 * Builds a sample scene from code, with pictures drawn at run time and one optional atlas sprite.
 * Register only stores Build under the scene's name; the objects are made when the engine loads
 * that scene. Build sets up the sorting layers and camera, then the world objects through the Add
 * helpers, and last the UI, which is handed the badge's animator. The state names, trigger name
 * and colours used here must agree with those in DemoClickCounter, which reacts to the button.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;
using Fling.Engine.Tweening;

namespace Fling.App.Demo;

/// <summary>
/// The scene "Demo": one of every renderer (sprites in three sorting orders, a line, a trail, world texts in Latin and
/// Chinese, particles, an animated badge) and every UI control, with a button whose click changes the label and the
/// panel's colour. Laid out for a portrait window; the camera shows 10 units of height.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Where the button's centre is in a 540×960 window, from the top-left corner.</summary>
    public static readonly Vector2 ButtonScreenPoint = new(270f, 787f);

    /// <summary>A point of the panel, clear of its label, in a 540×960 window from the top-left corner.</summary>
    public static readonly Vector2 PanelScreenPoint = new(50f, 130f);

    /// <summary>
    /// Passes on the colour of an internal class, so code outside the assembly can compare the
    /// panel without seeing DemoClickCounter.
    /// </summary>
    public static Color PanelIdleColor => DemoClickCounter.PanelIdle;

    public static Color PanelClickedColor => DemoClickCounter.PanelClicked;

    /// <summary>Registers the scene with the engine; the engine's resources supply the atlas sprite when present.</summary>
    public static void Register(Fling.Engine.Engine engine) =>
        engine.Scenes.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        // Comes before any text is made, since AddText puts its meshes on "Foreground" by name.
        SortingLayers.Define("Background", SortingLayerList.DefaultLayer, "Foreground");
        var white = DemoTextures.WhiteSquare(8f);
        var disc = DemoTextures.Disc(64);

        var camera = Make("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        // This is half the visible height. In a 540×960 window the 10 units of height leave 10 ×
        // 540 / 960 = 5.625 of width, so objects need an x between about -2.8 and 2.8 to be seen.
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.16f);

        AddText("Title", new Vector3(0, 4.4f, 0), "Fling drawing demo", 0.45f, Color.White);
        AddText("Chinese", new Vector3(0, 1.8f, 0), "中文 · 你好", 0.4f, new Color(1f, 0.9f, 0.3f));

        // The disc sprite is 1 unit wide, so each of these is 1.1 wide while the centres lie only
        // about 0.56 apart. They overlap on purpose: the rising orders 0, 1 and 2 show which one
        // is drawn on top.
        AddSprite(Make("Disc red", new Vector3(-1.7f, 0.6f, 0), new Vector3(1.1f)), disc, new Color(0.95f, 0.3f, 0.3f), 0);
        AddSprite(Make("Disc green", new Vector3(-1.2f, 0.35f, 0), new Vector3(1.1f)), disc, new Color(0.3f, 0.85f, 0.4f), 1);
        AddSprite(Make("Disc blue", new Vector3(-0.7f, 0.1f, 0), new Vector3(1.1f)), disc, new Color(0.3f, 0.5f, 1f), 2);
        // A missing atlas sprite leaves out this one object; the rest of the scene is still built.
        if (LoadAtlasSprite() is { } pickup)
        {
            var flipped = AddSprite(Make("Pickup", new Vector3(1.5f, 0.4f, 0), new Vector3(1.3f)), pickup, Color.White, 0);
            flipped.FlipX = true;
        }

        AddLine();
        AddTrail(disc);
        AddParticles(disc);
        // The badge has to exist before the UI, because the UI takes its animator.
        var badge = AddBadge(disc);
        DemoUi.Build(white, disc, badge);
    }

    /// <summary>
    /// Without a scale the object keeps the one a new GameObject has.
    /// </summary>
    private static GameObject Make(string name, Vector3 position, Vector3? scale = null)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        if (scale is { } s) gameObject.Transform.LocalScale = s;
        return gameObject;
    }

    private static SpriteRenderer AddSprite(GameObject gameObject, Sprite sprite, Color color, int order)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static TextMesh AddText(string name, Vector3 position, string text, float size, Color color)
    {
        var mesh = Make(name, position).AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = color;
        mesh.SortingLayerName = "Foreground";
        return mesh;
    }

    private static void AddLine()
    {
        var line = Make("Line", Vector3.Zero).AddComponent<LineRenderer>();
        var points = new Vector3[9];
        // Nine points 0.6 apart run from x = -2.4 to 2.4 and zigzag about y = -0.9: even ones at
        // -1.15, odd ones at -0.65.
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(-2.4f + i * 0.6f, -0.9f + (i % 2 == 0 ? -0.25f : 0.25f), 0f);
        line.SetPositions(points);
        line.StartWidth = 0.14f;
        line.EndWidth = 0.05f;
        line.SetColors(new Color(0.2f, 0.9f, 1f), new Color(1f, 0.3f, 0.9f));
    }

    private static void AddTrail(Sprite disc)
    {
        var mover = Make("Comet", new Vector3(-1.5f, -2.1f, 0), new Vector3(0.3f));
        AddSprite(mover, disc, new Color(1f, 0.95f, 0.6f), 5);
        var orbit = mover.AddComponent<DemoOrbit>();
        // DemoOrbit sets the position outright in each update, so the centre repeats the object's
        // starting point; otherwise the comet would jump elsewhere. At its default 120 degrees a
        // second one turn takes 3 s.
        orbit.Centre = new Vector3(-1.5f, -2.1f, 0);
        orbit.Radius = 0.7f;
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.StartWidth = 0.22f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.ColorGradient = Gradient.FromTo(new Color(1f, 0.9f, 0.2f), new Color(1f, 0.2f, 0.1f, 0f));
        // One below the comet's own order of 5, so the disc covers the head of its trail.
        trail.SortingOrder = 4;
    }

    private static void AddParticles(Sprite disc)
    {
        var particles = Make("Fountain", new Vector3(1.5f, -2.6f, 0)).AddComponent<ParticleSystem>();
        particles.Sprite = disc;
        particles.EmissionRate = 40f;
        particles.StartSpeed = 2.6f;
        particles.StartSpeedVariation = 0.25f;
        particles.StartLifetime = 1.2f;
        particles.StartSize = 0.18f;
        particles.StartColor = new Color(0.5f, 0.8f, 1f);
        particles.GravityModifier = 0.35f;
        // Size falls to 0.3 and alpha to 0 by the end of life, so particles fade away rather than
        // vanish at full size.
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        particles.ColorOverLifetime = Gradient.FromTo(Color.White, Color.White.WithAlpha(0f));
        particles.Bursts.Add(new ParticleBurst(0f, 20));
    }

    private static Animator AddBadge(Sprite disc)
    {
        var badge = Make("Badge", new Vector3(2.2f, -3.2f, 0), new Vector3(0.6f));
        AddSprite(badge, disc, new Color(0.9f, 0.8f, 0.2f), 0);
        var animator = badge.AddComponent<Animator>();
        // The name must match the one DemoClickCounter passes to SetTrigger. The state below is
        // also called "Pulse", but the condition refers to this parameter and To refers to the
        // state.
        animator.Parameters.Add(new AnimatorParameter { Name = "Pulse", Type = AnimatorParameterType.Trigger });
        // The target equals the scale the badge is made with, so this state holds it at, or brings
        // it back to, its resting size.
        animator.States.Add(new AnimatorState
        {
            Name = "Idle",
            Tweens = { new AnimatorTween { Property = AnimatorTweenProperty.LocalScale, Target = new Vector3(0.6f), Duration = 0.2f } },
        });
        // Two yoyo loops of 0.25 s take the scale from 0.6 to 0.9 and back in 0.5 s, while the
        // colour tween runs once and ends halfway through.
        animator.States.Add(new AnimatorState
        {
            Name = "Pulse",
            Tweens =
            {
                new AnimatorTween { Property = AnimatorTweenProperty.LocalScale, Target = new Vector3(0.9f), Duration = 0.25f, Loops = 2, LoopType = LoopType.Yoyo },
                new AnimatorTween { Property = AnimatorTweenProperty.Color, TargetColor = DemoClickCounter.PanelClicked, Duration = 0.25f },
            },
        });
        animator.Transitions.Add(new AnimatorTransition
        {
            To = "Pulse",
            Conditions = { new AnimatorCondition { Parameter = "Pulse", Mode = AnimatorConditionMode.If } },
        });
        // Has no condition: the exit time alone leads back to "Idle", so no second trigger is
        // needed.
        animator.Transitions.Add(new AnimatorTransition { From = "Pulse", To = "Idle", HasExitTime = true });
        return animator;
    }

    /// <summary>
    /// Returns null after logging a warning when the sprite isn't there, and Build checks for that.
    /// </summary>
    private static Sprite? LoadAtlasSprite()
    {
        var sprite = Fling.Engine.Resources.Resources.Manager.LoadSprite("Atlas/Pickups", "Prop_Dash");
        if (sprite is null) Log.Warning("Demo: the sprite Atlas/Pickups Prop_Dash is missing; drawing without it.");
        return sprite;
    }
}
