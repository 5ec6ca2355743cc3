using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Fling.Engine.Resources.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>GPU copies of engine textures: uploaded on first use, uploaded again when the texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<GpuTexture> _owned = new();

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
        if (texture.NativeHandle is UploadedTexture uploaded && uploaded.Device == _device)
        {
            if (uploaded.Version != texture.Version)
            {
                uploaded.Gpu.SetData(texture.Pixels);
                uploaded.Version = texture.Version;
            }
            return uploaded.Gpu;
        }
        var gpu = new GpuTexture(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(texture.Pixels);
        texture.NativeHandle = new UploadedTexture(_device, gpu, texture.Version);
        _owned.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }

    private sealed class UploadedTexture
    {
        public UploadedTexture(GraphicsDevice device, GpuTexture gpu, int version)
        {
            Device = device;
            Gpu = gpu;
            Version = version;
        }

        public GraphicsDevice Device { get; }

        public GpuTexture Gpu { get; }

        public int Version { get; set; }
    }
}
