using Fling.Engine.Storage;
using Fling.StoreCrashWriter;

// Usage: Fling.StoreCrashWriter <data directory> <seed>
// Commits one iteration after another and prints "committed N" after each, until it is killed.
var store = SettingsStore.OpenIn(args[0]);
var random = new Random(int.Parse(args[1]));
for (var iteration = store.GetInt(CrashRecord.CounterKey) + 1; ; iteration++)
{
    var manifest = new List<string>();
    for (var n = random.Next(1, 8); n > 0; n--)
    {
        var slot = random.Next(CrashRecord.SlotCount);
        if (random.Next(10) == 0)
        {
            store.DeleteKey(CrashRecord.SlotKey(slot));
            manifest.Add($"-{slot}");
        }
        else
        {
            CrashRecord.WriteSlot(store, slot, iteration, random.Next(3000));
            manifest.Add($"{slot}");
        }
    }
    store.SetString(CrashRecord.ManifestKey, string.Join(',', manifest));
    store.SetInt(CrashRecord.CounterKey, iteration);
    if (!store.Commit()) return 2;
    Console.WriteLine($"committed {iteration}");
}
