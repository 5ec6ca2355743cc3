/*
 * Keeps the skin list and level numbers on one component that the first read of Instance creates
 * and later reads share, on an object that survives scene loads.
 */
using Fling.Engine;

namespace Fling.Data;

/// <summary>Stand-in for the game data store until it lands: the members play needs. Delete this file when the real one arrives.</summary>
public sealed class DataStorage : Behaviour
{
    private static DataStorage? _instance;

    static DataStorage() => Engine.Engine.RegisterStaticReset(() => _instance = null);

    public int totalLevelNums = 400;
    public int cul_level = 1;
    public List<SkinInfo> SkinInfo { get; } = Enumerable.Range(0, 60).Select(n => new SkinInfo { skinNo = n, status = n == 0 ? 1 : 0 }).ToList();

    public static DataStorage Instance
    {
        get
        {
            // A destroyed component counts as missing too, so the next read builds a new one with
            // default values.
            if (_instance is null || _instance.IsDestroyed)
            {
                var gameObject = new GameObject("DataStorage");
                DontDestroyOnLoad(gameObject);
                _instance = gameObject.AddComponent<DataStorage>();
            }
            return _instance;
        }
    }

    public List<SkinInfo> GetOwnedSkins() => SkinInfo.Where(s => s.status > 0).ToList();

    public SkinInfo? GetRandomNotSame()
    {
        var locked = SkinInfo.Where(s => s.status == 0).ToList();
        // Null means no skin has status 0, so callers must handle it.
        return locked.Count == 0 ? null : locked[Engine.Engine.RequireCurrent().Random.Next(locked.Count)];
    }
}
