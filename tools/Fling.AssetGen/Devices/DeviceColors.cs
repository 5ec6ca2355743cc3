using Fling.AssetGen.Drawing;
using SkiaSharp;

namespace Fling.AssetGen.Devices;

/// <summary>Colours of the devices that keep one look in every theme.</summary>
public static class DeviceColors
{
    /// <summary>Warm wood.</summary>
    public static readonly SKColor Wood = Colors.Hex("#D9964F");
    /// <summary>Friendly steel.</summary>
    public static readonly SKColor Metal = Colors.Hex("#A9B6C8");
    /// <summary>Go green of the start platform.</summary>
    public static readonly SKColor Start = Colors.Hex("#45D16E");
    /// <summary>Red of cars, rackets and warnings.</summary>
    public static readonly SKColor Red = Colors.Hex("#FF5E5B");
    /// <summary>Sunny yellow.</summary>
    public static readonly SKColor Yellow = Colors.Hex("#FFD23F");
    /// <summary>Sky blue.</summary>
    public static readonly SKColor Blue = Colors.Hex("#3FA9F5");
    /// <summary>Violet.</summary>
    public static readonly SKColor Violet = Colors.Hex("#9B6BFF");
    /// <summary>Cloud white.</summary>
    public static readonly SKColor Cloud = Colors.Hex("#FFFFFF");
    /// <summary>Leaf green.</summary>
    public static readonly SKColor Leaf = Colors.Hex("#5FC94A");
}
