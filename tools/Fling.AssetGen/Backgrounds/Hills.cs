using SkiaSharp;

namespace Fling.AssetGen.Backgrounds;

/// <summary>Rolling hill outlines that repeat exactly across the picture width.</summary>
public static class Hills
{
    /// <summary>
    /// A filled band from the bottom up to a wavy ridge at about baseY; the waves use whole
    /// periods of the width, so the left and right edges meet.
    /// </summary>
    public static SKPath Ridge(int width, int height, float baseY, float amplitude, int waves, float phase)
    {
        var path = new SKPath();
        path.MoveTo(0, height);
        for (int x = 0; x <= width; x += 4) path.LineTo(x, RidgeY(x, width, baseY, amplitude, waves, phase));
        path.LineTo(width, height);
        path.Close();
        return path;
    }

    /// <summary>Only the wavy top line of a ridge, for its highlight stroke.</summary>
    public static SKPath RidgeLine(int width, float baseY, float amplitude, int waves, float phase)
    {
        var path = new SKPath();
        path.MoveTo(-8, RidgeY(-8, width, baseY, amplitude, waves, phase));
        for (int x = -4; x <= width + 8; x += 4) path.LineTo(x, RidgeY(x, width, baseY, amplitude, waves, phase));
        return path;
    }

    /// <summary>Height of the ridge at x, for standing things on it.</summary>
    public static float RidgeY(float x, int width, float baseY, float amplitude, int waves, float phase)
    {
        double t = x / width * Math.PI * 2;
        double y = Math.Sin(t * waves + phase) * 0.65 + Math.Sin(t * (waves * 2 + 1) + phase * 1.7) * 0.35;
        return baseY - (float)(y * amplitude);
    }
}
