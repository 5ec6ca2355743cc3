using Fling.Engine;
using Fling.Engine.Templates;

namespace Fling.Level;

/// <summary>The device components that level and device templates may name: every concrete component of Fling.Level.</summary>
public static class LevelComponents
{
    public static void Register(ComponentRegistry components)
    {
        foreach (var type in typeof(LevelComponents).Assembly.GetExportedTypes())
        {
            if (type.Namespace == typeof(LevelComponents).Namespace && typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
                components.Register(type);
        }
    }
}
