using System.Collections;
using System.Numerics;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Level;

namespace Fling.Gameplay;

/// <summary>On the root of each level template: its number, its end bar and progress meter, and its placed coins.</summary>
public sealed class Level : Behaviour
{
    public const string BonusPrefix = "Bonus";
    public const float PickupHeight = 10f;
    public const float PickupScale = 6f;

    public int levelIndex;
    public bool is_bonus_level;
    public Transform? _endBar;
    public List<GoldEffect?> _goldEffects = new();
    public LevelWinTrigger? _winTrigger;
    public LevelEndDistance? _levelEndDistance;

    /// <summary>The end bar's world x (y and z 0); the next level starts from it.</summary>
    public Vector3 endBarPos => _endBar is null ? Transform.Position with { Y = 0, Z = 0 } : new Vector3(Transform.TransformPoint(_endBar.LocalPosition).X, 0, 0);

    public LevelEndDistance? LevelEndDistance => _levelEndDistance;

    public int LevelIndex => levelIndex;

    /// <summary>Stores this level's number and shows it on the end bar.</summary>
    public void SetCurLevelIndex(int index)
    {
        levelIndex = index;
        FindParts();
        _winTrigger?.SetCurLevelIndex(index);
    }

    protected override void OnEnable() => FindParts();

    protected override void Start()
    {
        _goldEffects = GetComponentsInChildren<GoldEffect>().Cast<GoldEffect?>().ToList();
        is_bonus_level = Name.Length >= BonusPrefix.Length && Name[..BonusPrefix.Length] == BonusPrefix;
        if (!is_bonus_level) StartCoroutine(GenCoinsLater());
    }

    private void FindParts()
    {
        _winTrigger ??= GetComponentInChildren<LevelWinTrigger>(true);
        _levelEndDistance ??= GetComponentInChildren<LevelEndDistance>(true);
        if (_winTrigger is not null) _endBar = _winTrigger.Transform;
    }

    private IEnumerator GenCoinsLater()
    {
        yield return new WaitForSeconds(1f);
        GenItsCoins();
    }

    /// <summary>Places one power-up pickup above the first coin, then lets every coin lay out its extra coins.</summary>
    private void GenItsCoins()
    {
        var placed = false;
        foreach (var coin in _goldEffects)
        {
            if (coin is not { IsDestroyed: false }) continue;
            while (!placed)
            {
                var kind = (PropType)GameRandom.Current.Next(4);
                if (GameRandom.Value() <= 0) continue;
                placed = true;
                PlacePickup(kind, coin.Transform.Position);
            }
            coin.GenMoreGold();
        }
    }

    private void PlacePickup(PropType kind, Vector3 coinPosition)
    {
        if (UResources.Load<GameObject>(PlayTemplates.PickupPath(kind)) is not { } template) return;
        var pickup = Instantiate(template, coinPosition + new Vector3(0, PickupHeight, 0), Quaternion.Identity, Transform);
        pickup.Transform.LocalScale = new Vector3(PickupScale);
    }
}
