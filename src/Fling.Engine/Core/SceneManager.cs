namespace Fling.Engine;

/// <summary>Scene loading of the current engine (<see cref="Engine.Current"/>); see <see cref="SceneController"/>.</summary>
public static class SceneManager
{
    private static SceneController Scenes => Engine.RequireCurrent().Scenes;

    /// <inheritdoc cref="SceneController.ActiveSceneName"/>
    public static string ActiveSceneName => Scenes.ActiveSceneName;

    /// <inheritdoc cref="SceneController.SceneLoaded"/>
    public static event Action<string>? SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    /// <inheritdoc cref="SceneController.LoadScene"/>
    public static void LoadScene(string sceneName) => Scenes.LoadScene(sceneName);
}
