using Fling.Engine.Diagnostics;

namespace Fling.Framework;

/// <summary>
/// Loads the game modules below it (its own object included) once when it starts, and saves them when the application
/// is paused, when it quits and when the controller is destroyed. The modules are those active when it was created,
/// in scene-tree order. Nothing is saved before every module has loaded.
/// </summary>
public sealed class ModController : Singleton<ModController>
{
    public const string LoadFinishedLog = "ModLoad_Finish";

    private IMod[] mods = Array.Empty<IMod>();
    private bool isLoaded;

    /// <summary>The modules found when the controller was created.</summary>
    public IReadOnlyList<IMod> Mods => mods;

    /// <summary>True once every module has loaded.</summary>
    public bool IsLoaded => isLoaded;

    /// <summary>Loads every module in order; a module that throws stops the loop, and saving stays refused.</summary>
    public void LoadAllMod()
    {
        foreach (var mod in mods) mod.Load();
        Log.Info(LoadFinishedLog);
        isLoaded = true;
    }

    /// <summary>Saves every module in order, once they have all loaded.</summary>
    public void SaveAllMod()
    {
        if (!isLoaded) return;
        foreach (var mod in mods) mod.Save();
    }

    protected override void Awake()
    {
        base.Awake();
        mods = GetComponentsInChildren<IMod>();
    }

    protected override void Start() => LoadAllMod();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAllMod();
    }

    protected override void OnApplicationQuit() => SaveAllMod();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveAllMod();
    }
}
