/*
 * Tests what the manager makes of each kind of file: text, pictures, sprites, atlases, sounds and
 * kinds registered by a test. A test writes a file into its own temporary folder, loads it by path
 * without the extension, and compares the asset with values worked out from the bytes written. The
 * requested type decides which extensions are tried, so one path can give a texture, a sprite or
 * an atlas. Loaded assets are cached and shared, which several tests check by comparing references
 * and not just values.
 */
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

public sealed class TypedLoadTests : IDisposable
{
    private readonly ResourceTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    [Theory]
    [InlineData(".json", "{\"a\": 1}")]
    [InlineData(".txt", "你好, world")]
    [InlineData(".bytes", "raw\u0001bytes")]
    public void Text_assets_keep_text_and_bytes(string extension, string text)
    {
        // The byte order mark in front tests both views of the asset: Text must come without it,
        // while Bytes must match the file exactly.
        _ctx.Write("Data/Table" + extension, "\uFEFF" + text);

        var asset = _ctx.Manager.Load<TextAsset>("Data/Table");

        Assert.NotNull(asset);
        Assert.Equal(text, asset.Text);
        Assert.Equal(ResourceFiles.Utf8("\uFEFF" + text), asset.Bytes);
        Assert.Equal("Table", asset.Name);
    }

    [Fact]
    public void Png_decodes_to_rgba_rows_from_the_top()
    {
        // Red follows x, green follows y and alpha falls with y, so swapped axes, flipped rows or
        // mixed channels would change the result.
        _ctx.Write("Pics/Quad.png", ResourceFiles.Png(2, 3, (x, y) => ((byte)(x * 100), (byte)(y * 50), 7, (byte)(255 - y))));

        var texture = _ctx.Manager.Load<Texture2D>("Pics/Quad");

        Assert.NotNull(texture);
        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Equal(2 * 3 * 4, texture.Pixels.Length);
        // Pixel (1, 2) starts at byte (2 * 2 + 1) * 4 = 20 and holds 1 * 100, 2 * 50, 7 and 255 -
        // 2.
        Assert.Equal(new byte[] { 100, 100, 7, 253 }, texture.Pixels[20..24]); // pixel (1, 2)
        // GetPixel scales bytes to the range 0 to 1, so blue 7 becomes 7 / 255 and alpha 255
        // becomes 1.
        Assert.Equal(new Color(0, 0, 7 / 255f, 1), texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_file_texture_releases_its_pixels_and_decodes_them_again_on_demand_while_a_made_one_keeps_them()
    {
        _ctx.Write("Pics/Quad.png", ResourceFiles.Png(2, 3, (x, y) => ((byte)(x * 100), (byte)(y * 50), 7, (byte)(255 - y))));
        var texture = _ctx.Manager.Load<Texture2D>("Pics/Quad")!;
        // A copy is taken before the release, so the later comparison does not lean on the array
        // being let go.
        var decoded = texture.Pixels.ToArray();
        var made = new Texture2D("made", 1, 1, new byte[] { 1, 2, 3, 4 });

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HasPixels);
        // Reading Pixels is what triggers the second decode, which is why HasPixels is false
        // before this line and true after it.
        Assert.Equal(decoded, texture.Pixels);
        Assert.True(texture.HasPixels);
        // A texture made from an array has no file to decode again, so it refuses the release and
        // its pixels stay.
        Assert.False(made.ReleasePixels());
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, made.Pixels);
    }

    [Fact]
    public void Plain_png_is_one_centred_sprite_sharing_the_cached_texture()
    {
        _ctx.Write("Pics/Coin.png", ResourceFiles.Png(40, 20));

        var sprite = _ctx.Manager.Load<Sprite>("Pics/Coin");

        Assert.NotNull(sprite);
        Assert.Equal(new PixelRect(0, 0, 40, 20), sprite.Rect);
        // Without an atlas the sprite gets the defaults: a pivot in the middle and 100 pixels per
        // unit.
        Assert.Equal((0.5f, 0.5f, 100f), (sprite.PivotX, sprite.PivotY, sprite.PixelsPerUnit));
        Assert.True(sprite.Border.IsZero);
        // Unit size is pixels over pixels per unit: 40 / 100 = 0.4 and 20 / 100 = 0.2.
        Assert.Equal((0.4f, 0.2f), (sprite.UnitWidth, sprite.UnitHeight));
        Assert.Same(_ctx.Manager.Load<Texture2D>("Pics/Coin"), sprite.Texture);
    }

    [Fact]
    public void Atlas_gives_named_sprites_over_its_png()
    {
        _ctx.Write("RoleAtlas/Role_1.png", ResourceFiles.Png(128, 128));
        // "body" sets its own pivot and border while "head" leaves them out, so the one atlas
        // covers both given and default values.
        _ctx.Write("RoleAtlas/Role_1.atlas", """
            {"texture": "Role_1.png", "pixelsPerUnit": 50, "sprites": [
              {"name": "body", "x": 0, "y": 0, "w": 64, "h": 128, "pivotX": 0.5, "pivotY": 0.25, "border": [1, 2, 3, 4]},
              {"name": "head", "x": 64, "y": 32, "w": 64, "h": 32}
            ]}
            """);

        var atlas = _ctx.Manager.Load<SpriteAtlas>("RoleAtlas/Role_1");

        Assert.NotNull(atlas);
        Assert.Equal(new[] { "body", "head" }, atlas.SpriteNames);
        var body = atlas.GetSprite("body")!;
        Assert.Equal(new PixelRect(0, 0, 64, 128), body.Rect);
        Assert.Equal((0.5f, 0.25f, 50f), (body.PivotX, body.PivotY, body.PixelsPerUnit));
        Assert.Equal(new SpriteBorder(1, 2, 3, 4), body.Border);
        var head = _ctx.Manager.LoadSprite("RoleAtlas/Role_1", "head");
        // LoadSprite goes through the cached atlas and hands out its sprite, not a new one with
        // equal values.
        Assert.Same(atlas.GetSprite("head"), head);
        // The head names no pivot, so PivotY falls back to 0.5, unlike the 0.25 of the body.
        Assert.Equal((new PixelRect(64, 32, 64, 32), 0.5f), (head!.Rect, head.PivotY));
        Assert.Same(atlas.Texture, head.Texture);
        Assert.Same(_ctx.Manager.Load<Texture2D>("RoleAtlas/Role_1"), atlas.Texture);
    }

    [Fact]
    public void Unknown_sprite_of_an_atlas_is_null_with_one_warning()
    {
        var path = _ctx.Unique("Atlas");
        _ctx.Write(path + ".png", ResourceFiles.Png(4, 4));
        // No "texture" is given here, so the atlas takes the PNG that shares its path.
        _ctx.Write(path + ".atlas", """{"sprites": [{"name": "a", "x": 0, "y": 0, "w": 4, "h": 4}]}""");

        Assert.NotNull(_ctx.Manager.LoadSprite(path, "a"));
        Assert.Null(_ctx.Manager.LoadSprite(path, "nope"));
        // The second miss must stay silent: the same missing name is asked for twice, yet the
        // count below is one.
        Assert.Null(_ctx.Manager.LoadSprite(path, "nope"));

        Assert.Equal(1, _ctx.Count(Fling.Engine.Diagnostics.LogLevel.Warning, $"\"nope\" not found in atlas \"{path}\""));
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 64 gives (64 - 128) / 128 = -0.5 and 255 gives
    /// 127 / 128. Sixteen-bit samples are signed and divided by 32768, so 16384 gives 0.5. Full
    /// scale is therefore -1 at the bottom but just under 1 at the top.
    /// </summary>
    [Theory]
    [InlineData(8, 1, new[] { 0, 128, 255, 64 }, new[] { -1f, 0f, 127 / 128f, -0.5f })]
    [InlineData(16, 2, new[] { -32768, 16384, 0, 32767 }, new[] { -1f, 0.5f, 0f, 32767 / 32768f })]
    public void Wav_decodes_pcm_samples(int bits, int channels, int[] raw, float[] expected)
    {
        _ctx.Write("Sound/Hit.wav", ResourceFiles.Wav(bits, channels, 8000, raw));

        var clip = _ctx.Manager.Load<AudioClip>("Sound/Hit");

        Assert.NotNull(clip);
        Assert.Equal(expected, clip.Samples);
        // A frame holds one sample per channel: four raw values make 4 frames in mono and 2 in
        // stereo, and Length is frames over the rate, 2 / 8000 s for stereo.
        Assert.Equal((8000, channels, raw.Length / channels), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(raw.Length / channels / 8000f, clip.Length);
    }

    [Fact]
    public void Ogg_decodes_with_its_rate_channels_and_length()
    {
        _ctx.Write("Sound/Tone.ogg", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Fixtures", "tone.ogg")));

        var clip = _ctx.Manager.Load<AudioClip>("Sound/Tone");

        Assert.NotNull(clip);
        Assert.Equal((22050, 2), (clip.SampleRate, clip.Channels));
        // The length is checked within a hundredth of a second around 0.25 s, not exactly.
        Assert.InRange(clip.Length, 0.24f, 0.26f);
        // One clearly audible sample is enough to show that the decoder did not return silence of
        // the right length.
        Assert.Contains(clip.Samples, s => Math.Abs(s) > 0.1f);
    }

    [Fact]
    public void Untyped_loads_exists_and_raw_bytes()
    {
        _ctx.Write("Misc/language.txt", "en");
        var m = _ctx.Manager;

        Assert.IsType<TextAsset>(m.Load("Misc/language"));
        // Asking for the base type accepts whatever kind the file turns out to be, like the call
        // without a type.
        Assert.IsType<TextAsset>(m.Load("Misc/language", typeof(EngineObject)));
        // The file exists, but its extension does not belong to audio clips, so the typed load
        // finds nothing.
        Assert.Null(m.Load<AudioClip>("Misc/language"));
        Assert.True(m.Exists("Misc/language"));
        Assert.True(m.Exists<TextAsset>("Misc/language"));
        Assert.False(m.Exists<Texture2D>("Misc/language"));
        // Raw access takes the full file name with its extension, unlike the typed loads above.
        Assert.Equal(ResourceFiles.Utf8("en"), m.LoadBytes("Misc/language.txt"));
        using var stream = m.OpenFile("Misc/language.txt");
        Assert.Equal("en", new StreamReader(stream!).ReadToEnd());
    }

    [Fact]
    public void Registered_loader_adds_a_kind_and_a_later_one_replaces_it()
    {
        _ctx.Write("Level_Prefabs/Level_1.prefab", "{\"name\": \"Level_1\"}");
        var m = _ctx.Manager;

        m.RegisterLoader<TestTemplate>(new[] { ".prefab" }, f => new TestTemplate(f.ReadText(), f.File));
        Assert.Equal("{\"name\": \"Level_1\"}", m.Load<TestTemplate>("Level_Prefabs/Level_1")?.Json);
        Assert.Equal(new[] { ".prefab" }, m.ExtensionsFor(typeof(TestTemplate)));

        // The extension is given without its dot this time; it is normalised to ".prefab", so the
        // list checked below is unchanged and has no second entry.
        m.RegisterLoader<TestTemplate>(new[] { "prefab" }, f => new TestTemplate("second", f.File));
        // Without this the template made by the first loader would come back from the cache.
        m.ClearCache();
        Assert.Equal("second", m.Load<TestTemplate>("Level_Prefabs/Level_1")?.Json);
        Assert.Equal(new[] { ".prefab" }, m.ExtensionsFor(typeof(TestTemplate)));
    }

    [Fact]
    public void Loads_are_cached_until_the_cache_is_cleared()
    {
        _ctx.Write("Data/Cached.txt", "x");
        var m = _ctx.Manager;

        var first = m.Load<TextAsset>("Data/Cached");
        Assert.Same(first, m.Load<TextAsset>("Data/Cached"));
        m.UnloadUnused();
        Assert.Same(first, m.Load<TextAsset>("Data/Cached")); // still held here, so found again
        m.ClearCache();
        Assert.NotSame(first, m.Load<TextAsset>("Data/Cached"));
    }
}
