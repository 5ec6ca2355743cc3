using System.Reflection;
using Fling.Engine;
using Fling.Engine.Templates;

namespace Fling.UI;

/// <summary>The menu and dialog components that templates may name: every concrete component of the Fling.UI namespaces.</summary>
public static class UIComponents
{
    private const string Namespace = "Fling.UI";

    public static void Register(ComponentRegistry components)
    {
        foreach (var type in Assembly.GetExecutingAssembly().GetExportedTypes())
        {
            if (type.Namespace?.StartsWith(Namespace, StringComparison.Ordinal) != true) continue;
            if (typeof(Component).IsAssignableFrom(type) && type is { IsAbstract: false, ContainsGenericParameters: false })
                components.Register(type);
        }
    }
}
