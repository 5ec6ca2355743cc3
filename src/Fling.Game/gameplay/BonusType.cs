namespace Fling.Gameplay;

/// <summary>The bonus messages sent with <see cref="EventDefine.BonusMessage"/>.</summary>
public enum BonusType
{
    /// <summary>A stick streak over ten.</summary>
    ConStickOverTen = 9,

    /// <summary>More than two seconds in the air; declared, never sent.</summary>
    InSkyTimeOver2s = 10,

    /// <summary>A level was passed.</summary>
    PassLevelShow = 11,

    /// <summary>The figure stuck to a car.</summary>
    StickCar = 12,

    /// <summary>The figure stuck to a cloud.</summary>
    StickCloud = 13,
}
