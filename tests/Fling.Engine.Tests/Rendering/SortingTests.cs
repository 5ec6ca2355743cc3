/*
 * Checks which sprite renderers are drawn, in what order, and where the corners of a sprite's quad
 * lie. Add creates a renderer at an x position of its own and records it in _created; DrawOrder
 * builds the draw list and maps each command back to a name through that position. The ordering
 * tests therefore need every drawn renderer to come from Add and to stay where it was put. The
 * quad test bypasses both helpers and reads the vertices directly.
 */
using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class SortingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// A 2 by 2 texture at four bytes per pixel takes 16 bytes.
    /// </summary>
    private readonly Sprite _sprite = Sprite.WholeTexture(new Texture2D("t", 2, 2, new byte[16]));

    public void Dispose() => _host.Dispose();

    private readonly List<SpriteRenderer> _created = new();

    // Each renderer stands at its own x, so a command is recognised by where its first vertex is.
    private SpriteRenderer Add(string name, string layer, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        // The count is taken before the renderer is added, so position x / 10 equals its index in
        // _created.
        renderer.Transform.Position = new Vector3(_created.Count * 10f, 0f, 0f);
        _created.Add(renderer);
        return renderer;
    }

    private List<string> DrawOrder()
    {
        var list = RenderSystem.For(_host.Engine).BuildDrawList();
        var names = new List<string>();
        foreach (var command in list.Commands)
        {
            var x = list.Vertices[command.FirstVertex].Position.X;
            // Rounding absorbs the small offset of the first vertex from the object's position,
            // which is tiny beside the spacing of 10.
            names.Add(_created[(int)MathF.Round(x / 10f)].Name);
        }
        return names;
    }

    [Fact]
    public void Commands_sort_by_layer_then_order_then_creation()
    {
        SortingLayers.Define("Back", "Default", "Front");
        // The orders work against the layers: -5 in the front layer is still drawn last and 9 in
        // the back layer first. The unknown layer sorts as Default, where its order 1 falls
        // between 0 and 2.
        Add("front", "Front", -5);
        Add("default 2", "Default", 2);
        Add("back", "Back", 9);
        Add("default 0 first", "Default", 0);
        Add("default 0 second", "Default", 0);
        Add("unknown layer", "Nope", 1);
        Assert.Equal(new[] { "back", "default 0 first", "default 0 second", "unknown layer", "default 2", "front" }, DrawOrder());

        // Defining the layers anew changes the order of renderers that already exist, without
        // assigning their layer names again.
        SortingLayers.Define("Front", "Default", "Back");
        Assert.Equal(new[] { "front", "default 0 first", "default 0 second", "unknown layer", "default 2", "back" }, DrawOrder());
    }

    [Fact]
    public void Disabled_and_destroyed_renderers_are_not_drawn()
    {
        var kept = Add("kept", "Default", 0);
        var disabled = Add("disabled", "Default", 0);
        var inactive = Add("inactive", "Default", 0);
        var destroyed = Add("destroyed", "Default", 0);
        disabled.Enabled = false;
        inactive.GameObject.SetActive(false);
        EngineObject.Destroy(destroyed.GameObject);
        // A frame passes before the check, so the test does not require destruction to take effect
        // at once.
        _host.Step();
        Assert.Equal(new[] { "kept" }, DrawOrder());
        // The other renderers have left the system's own list, rather than merely being skipped
        // while drawing.
        Assert.Equal(new[] { kept }, RenderSystem.For(_host.Engine).Renderers);
    }

    [Fact]
    public void A_sprite_quad_sits_on_its_pivot_and_flips_about_it()
    {
        var texture = new Texture2D("t", 100, 50, new byte[100 * 50 * 4]);
        var renderer = new GameObject("s").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("s", texture, new PixelRect(0, 0, 100, 50), pivotX: 0f, pivotY: 0f);
        renderer.Transform.Position = new Vector3(3f, 4f, 0f);
        var vertices = RenderSystem.For(_host.Engine).BuildDrawList().Vertices.ToArray();
        // With the pivot at the lower left corner, vertex 0 sits on the object's position. 100 by
        // 50 pixels become 1 by 0.5 units, which puts vertex 2 at (4, 4.5).
        Assert.Equal(new Vector3(3f, 4f, 0f), vertices[0].Position);
        Assert.Equal(new Vector3(4f, 4.5f, 0f), vertices[2].Position);
        Assert.Equal(new Vector2(0f, 1f), vertices[0].Uv);

        renderer.FlipX = true;
        vertices = RenderSystem.For(_host.Engine).BuildDrawList().Vertices.ToArray();
        // Flipping about the left edge moves the quad to x from 2 to 3. Vertex 0 stays the lower
        // left corner and takes the texture's right side instead, so u changes from 0 to 1.
        Assert.Equal(new Vector3(2f, 4f, 0f), vertices[0].Position);
        Assert.Equal(new Vector2(1f, 1f), vertices[0].Uv);
    }
}
