namespace Fling.Level;

/// <summary>Which themed atlas a device's sprite comes from.</summary>
public enum DeviceType
{
    /// <summary>A block; shows one of the three block looks at random.</summary>
    component_1 = 0,
    component_2 = 1,
    component_3 = 2,

    /// <summary>A pillar.</summary>
    component_4 = 3,

    /// <summary>A spin bar.</summary>
    component_5 = 4,

    /// <summary>A wheel.</summary>
    component_6 = 5,
}
