using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>The progress meter of a level: 0 where the figure was at the last reset, 1 at the meter's x.</summary>
public sealed class LevelEndDistance : Behaviour
{
    public bool player_exist;
    public float start_distance;
    public float distance;

    public float Distance => distance;

    /// <summary>Measures from the figure's place now.</summary>
    public void ReSetPos()
    {
        var player = ModLogic.Ins?.Cur_Player_Tran;
        player_exist = player is not null;
        if (player is not null) start_distance = Transform.Position.X - player.Position.X;
    }

    protected override void Update()
    {
        if (!player_exist || ModLogic.Ins?.Cur_Player_Tran is not { } player || start_distance == 0) return;
        distance = 1 - (Transform.Position.X - player.Position.X) / start_distance;
    }
}
