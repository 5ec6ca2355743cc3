using System.Collections;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Data;

/// <summary>
/// The game data store: skins, achievements and their counters, the supply rocket's state, the control scheme, the
/// volumes and the daily coin-gift index. Loads its values once when created and writes them back in one batch every
/// 60 s of game time and whenever it is disabled, the application gains or loses focus, pauses, resumes or quits.
/// The skin list and the achievements are built from their tables on first use; parts never built are never written.
/// </summary>
public sealed partial class DataStorage : Behaviour
{
    public const int SkinCounts = 60;
    public const string ObjectName = "DataStorage";
    public const float SaveIntervalSeconds = 60f;

    public int conLevelPass;
    public int maxLevel;
    public int treasureBoxOpenTimes;
    public int watchAds;
    public int SkinCount;
    public int passLevelbyCar;
    public int passLevelbyCloud;
    public int DeadTimes;
    public int AcFinCount;
    public int AcFinUnGetCount;
    private OrderedDictionary<int, List<AchievementInfo>>? _achievements;
    private List<AchievementInfo>? acShow;
    private List<int>? acShowIndex;
    private List<SkinInfo>? skinInfo;
    public int curSkinFromShop;
    public int getCoinTimes;
    public int curSkinMoney;
    private List<SkinArriveData>? _skinArriveDatas;
    private static bool isdes;
    private static DataStorage? instance;
    public int totalLevelNums = 400;
    public int totalConNums = 2;
    public int cul_level = 1;
    private GameObject? goldEffectPre;
    private ConInfo? curConInfo;
    public int CoinGiftIndex;
    public int ConSet;
    public float MusicVolume;
    public float EffectVolume;

    static DataStorage() => Engine.Engine.RegisterStaticReset(() =>
    {
        isdes = false;
        instance = null;
    });

    /// <summary>
    /// The one store. Without one it takes the scene's, or else creates the object "DataStorage" kept across scene
    /// loads. Null once the store has been destroyed, so that shutdown code creates none.
    /// </summary>
    public static DataStorage? Instance
    {
        get
        {
            if (instance is not null || isdes) return instance;
            instance = FindObjectOfType<DataStorage>();
            if (instance is null) instance = CreateOnDemand();
            return instance;
        }
    }

    /// <summary>Supply rockets bought with coins; read and written through on every access.</summary>
    public int SupplyTimes
    {
        get => SecurePrefs.GetInt(SaveKeys.SupplyTimes, 0);
        set => SecurePrefs.SetInt(SaveKeys.SupplyTimes, value);
    }

    /// <summary>The chosen control scheme as an object, made from <see cref="ConSet"/> on first use; a set also sets <see cref="ConSet"/>.</summary>
    public ConInfo CurConInfo
    {
        get => curConInfo ??= new ConInfo((ConEnum)ConSet);
        set
        {
            curConInfo = value;
            ConSet = (int)value.conEnum;
        }
    }

    /// <summary>The coin-effect template "GameEffect/GoldEffect", loaded on first use.</summary>
    public GameObject? GoldEffectPre => goldEffectPre ??= Res.Load<GameObject>("GameEffect/GoldEffect");

    private static DataStorage CreateOnDemand()
    {
        Log.Info("null datastorage");
        var gameObject = new GameObject(ObjectName);
        DontDestroyOnLoad(gameObject);
        return gameObject.AddComponent<DataStorage>();
    }

    protected override void Awake()
    {
        instance ??= this;
        Load();
        StartCoroutine(SaveEveryInterval());
    }

    protected override void OnDisable() => Save();

    protected override void OnApplicationFocus(bool focused) => Save();

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        // A second copy going away leaves the registered store in place.
        if (instance != this) return;
        isdes = true;
        instance = null;
    }

    private IEnumerator SaveEveryInterval()
    {
        while (true)
        {
            yield return new WaitForSeconds(SaveIntervalSeconds);
            Save();
        }
    }
}
