namespace Fling.Gameplay;

/// <summary>The in-level signals carried by <see cref="EventCenter"/>; the comment gives each one's payload.</summary>
public enum EventDefine
{
    /// <summary>No event: what the power-up timer answers for an unknown power-up.</summary>
    None = 0,

    /// <summary>A press on a pointer-detection control; no payload.</summary>
    GamePause = 1,

    /// <summary>A coin was collected; no payload.</summary>
    AddCoin = 2,

    /// <summary>A level was passed and its end bar is shown; no payload.</summary>
    PassLvEndBarShow = 3,

    /// <summary>The obstacles take another theme; payload: the theme id (int).</summary>
    ChangeDeviceSkinMethod = 4,

    /// <summary>A collected coin offers free coins; no payload.</summary>
    GiveFreeCoin = 5,

    /// <summary>The current streak value changed; no payload.</summary>
    ConPassLvNumChange = 6,

    /// <summary>A level was passed at or beyond the level of the next skin; no payload.</summary>
    SkinComeMessage = 7,

    /// <summary>A stick streak of 3 to 10; payload: 1 to 8 (int).</summary>
    ConStickType = 8,

    /// <summary>A bonus message for the main board; payload: <see cref="BonusType"/>.</summary>
    BonusMessage = 9,

    /// <summary>More coins at a place; payload: the position (Vector3).</summary>
    GenMoreCoin = 10,

    /// <summary>The magnet switched on or off; payload: bool.</summary>
    MagnetStart = 11,

    /// <summary>Double coins switched on or off; payload: bool.</summary>
    DoubleCoin = 12,

    /// <summary>The coin ring switched on or off; payload: bool.</summary>
    AroundCoin = 13,

    /// <summary>The dash switched on or off; payload: bool.</summary>
    DashStart = 14,

    /// <summary>The glue switched on or off; payload: bool.</summary>
    GlueStart = 15,
}
