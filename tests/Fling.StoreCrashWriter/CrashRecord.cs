using Fling.Engine.Storage;

namespace Fling.StoreCrashWriter;

/// <summary>
/// What one iteration of the writer leaves in the store, shared by the writer and the test that checks it.
/// Iteration n sets "counter" to n, rewrites or deletes a few slots with values tagged n, and lists them in "manifest".
/// </summary>
public static class CrashRecord
{
    public const string CounterKey = "counter";
    public const string ManifestKey = "manifest";
    public const int SlotCount = 30;

    public static string SlotKey(int slot) => $"slot{slot}";

    /// <summary>Slots cycle through the three value types.</summary>
    public static SlotType TypeOf(int slot) => (SlotType)(slot % 3);

    /// <summary>Writes slot values tagged <paramref name="iteration"/>; a text carries its length and a filler so a torn value shows.</summary>
    public static void WriteSlot(SettingsStore store, int slot, int iteration, int textLength)
    {
        switch (TypeOf(slot))
        {
            case SlotType.Int:
                store.SetInt(SlotKey(slot), iteration);
                break;
            case SlotType.Float:
                store.SetFloat(SlotKey(slot), iteration);
                break;
            default:
                store.SetString(SlotKey(slot), $"{iteration}|{textLength}|{new string(Filler(iteration), textLength)}");
                break;
        }
    }

    /// <summary>The iteration a slot's value was written in, or null when the slot is absent; throws when the value is not whole.</summary>
    public static int? ReadSlotTag(SettingsStore store, int slot)
    {
        var key = SlotKey(slot);
        if (!store.HasKey(key)) return null;
        switch (TypeOf(slot))
        {
            case SlotType.Int:
                return store.GetInt(key, -1);
            case SlotType.Float:
                return (int)store.GetFloat(key, -1f);
            default:
                var parts = store.GetString(key, "missing").Split('|');
                var iteration = int.Parse(parts[0]);
                if (parts.Length != 3 || parts[2] != new string(Filler(iteration), int.Parse(parts[1])))
                    throw new InvalidDataException($"{key} holds a torn text");
                return iteration;
        }
    }

    private static char Filler(int iteration) => (char)('a' + iteration % 26);
}
