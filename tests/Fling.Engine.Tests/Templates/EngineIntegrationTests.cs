/*
 * Covers two behaviours that involve the running engine as a whole: preferences outliving the
 * engine that stored them, and an asynchronous load finishing within the frame loop. Each test
 * builds and disposes its own TemplateKit, and drives frames through its host.
 */
using Fling.Engine.Storage;
using Fling.Engine.Tests.TestSupport;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class EngineIntegrationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Prefs_survive_an_engine_restart_in_the_same_data_directory(bool openedAhead)
    {
        using var data = new TempDirectory();
        // The inner block disposes the first engine before the second starts, so the shared data
        // directory is what carries the values across.
        using (var first = new TemplateKit(data.Path))
        {
            if (openedAhead) first.Host.Engine.GetSystem<SettingsSystem>()!.OpenAhead();
            Prefs.SetInt("level", 12);
            Prefs.SetFloat("volume", 0.5f);
            Prefs.SetString("lang", "zh");
            Prefs.SetInt("gone", 1);
            first.Host.Step();
            // The frame above ran with "gone" stored, so this deletion comes after that commit and
            // must still last through the disposal.
            Prefs.DeleteKey("gone");
            // Committed at the end of the frame: another reader of the file already sees it.
            using (var reader = SettingsStore.OpenIn(data.Path)) Assert.Equal(12, reader.GetInt("level"));
        }

        using var second = new TemplateKit(data.Path);
        if (openedAhead) second.Host.Engine.GetSystem<SettingsSystem>()!.OpenAhead();

        Assert.Equal((12, 0.5f, "zh"), (Prefs.GetInt("level"), Prefs.GetFloat("volume"), Prefs.GetString("lang")));
        Assert.False(Prefs.HasKey("gone"));
        Assert.Equal(3, Prefs.GetInt("missing", 3));
    }

    [Fact]
    public void LoadAsync_completes_inside_a_frame_with_the_same_prototype_as_a_load()
    {
        using var kit = new TemplateKit();
        kit.Write("UI/Dialog.prefab", """{"name": "Dialog", "components": [{"type": "Marker", "fields": {"id": 4}}]}""");
        GameObject? loaded = null;
        var calledInFrame = false;

        var request = Res.LoadAsync<GameObject>("UI/Dialog", asset =>
        {
            loaded = asset;
            calledInFrame = kit.Host.Engine.Clock.FrameCount > 0;
        });
        Assert.True(kit.Host.RunUntil(() =>
        {
            // Lets real time pass between checks, so work done off this thread gets a chance to
            // finish.
            Thread.Sleep(1);
            return request.IsDone;
        }));

        Assert.True(calledInFrame);
        Assert.Equal(4, loaded!.GetComponent<Marker>()!.id);
        // A later plain load must return the very object the callback received, not a second build
        // of it.
        Assert.Same(Res.Load<GameObject>("UI/Dialog"), loaded);
    }
}
