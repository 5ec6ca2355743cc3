/*
 * Turns engine textures into GPU textures on demand and owns each one it creates until disposal.
 * The upload is remembered in the engine texture's own NativeHandle, so a repeated Get is a type
 * and device check rather than a lookup. Released pixel bytes add up until TakeReleasedBytes reads
 * and resets them.
 */
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Fling.Engine.Resources.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>GPU copies of engine textures, uploaded on first use; the engine's decoded pixels are released after upload.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<GpuTexture> _owned = new();
    private long _releasedBytes;

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new GpuTexture(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        _owned.Add(White);
    }

    /// <summary>A 1×1 white texture for untextured drawing.</summary>
    public GpuTexture White { get; }

    public GpuTexture Get(EngineTexture? texture)
    {
        if (texture is null) return White;
        // A handle made for another device does not match, so the texture is uploaded again for
        // this one.
        if (texture.NativeHandle is UploadedTexture uploaded && uploaded.Device == _device) return uploaded.Gpu;
        var gpu = new GpuTexture(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        // The upload has to come before ReleasePixels, which gives up the decoded data read here.
        gpu.SetData(texture.Pixels);
        texture.NativeHandle = new UploadedTexture(_device, gpu);
        // Four bytes per pixel: a 512×512 picture counts as 1,048,576 bytes.
        if (texture.ReleasePixels()) _releasedBytes += texture.Width * texture.Height * 4L;
        _owned.Add(gpu);
        return gpu;
    }

    /// <summary>Bytes of decoded pixels released since the last call.</summary>
    public long TakeReleasedBytes()
    {
        var bytes = _releasedBytes;
        _releasedBytes = 0;
        return bytes;
    }

    public void Dispose()
    {
        // White is in this list too, so it needs no disposal of its own.
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }

    private sealed class UploadedTexture
    {
        public UploadedTexture(GraphicsDevice device, GpuTexture gpu)
        {
            Device = device;
            Gpu = gpu;
        }

        public GraphicsDevice Device { get; }

        public GpuTexture Gpu { get; }
    }
}
