/*
 * Copies the key record and three tables into a fresh temporary directory, so a test can overwrite
 * or delete them without touching the repository, and deletes the whole directory on disposal.
 */
using Fling.Engine.Hosting;

namespace Fling.Game.Tests.Data;

/// <summary>A resource folder of the test's own holding the shipped key record and the shipped tables, any of them replaceable.</summary>
internal sealed class TableFolder : IDisposable
{
    private static readonly string Shipped = HeadlessHost.RepositoryResources()!;

    public TableFolder()
    {
        Path = Directory.CreateTempSubdirectory("fling-res-").FullName;
        foreach (var file in new[] { "Keys/AESKey.asset", "Achievement.json", "SkinsConfig.json", "SkinArriveData.json" }) Copy(file);
    }

    public string Path { get; }

    public void Write(string file, string text) => File.WriteAllText(System.IO.Path.Combine(Path, file), text);

    public void Delete(string file) => File.Delete(System.IO.Path.Combine(Path, file));

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private void Copy(string file)
    {
        var target = System.IO.Path.Combine(Path, file);
        // The key record lies in a subfolder, which File.Copy would not create. For the tables the
        // directory already exists and the call changes nothing.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        File.Copy(System.IO.Path.Combine(Shipped, file), target);
    }
}
