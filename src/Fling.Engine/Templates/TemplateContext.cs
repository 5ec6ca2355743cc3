using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>What reading one template, scene or data asset file needs: the file, its manager and the type registries.</summary>
internal sealed class TemplateContext
{
    // Paths of the templates being read on this thread, innermost last: a template that contains itself is refused.
    [ThreadStatic] private static List<string>? _reading;

    public TemplateContext(ResourceFile file, ComponentRegistry components)
    {
        File = file;
        Components = components;
    }

    public ResourceFile File { get; }

    public ComponentRegistry Components { get; }

    public ResourceManager Manager => File.Manager;

    /// <summary>Runs <paramref name="read"/> with this file marked as being read.</summary>
    public T WhileReading<T>(Func<T> read)
    {
        var reading = _reading ??= new List<string>();
        reading.Add(File.Path);
        try
        {
            return read();
        }
        finally
        {
            reading.RemoveAt(reading.Count - 1);
        }
    }

    /// <summary>Refuses a template that is already being read further out, which would contain itself.</summary>
    public static void CheckNotReading(string path, string where)
    {
        if (_reading is { } reading && reading.Contains(path))
            throw JsonValues.Error(where, $"template \"{path}\" contains itself ({string.Join(" -> ", reading)} -> {path})");
    }
}
