namespace Fling.Engine.Storage;

/// <summary>Thrown while opening when the store file cannot be read as a settings store.</summary>
internal sealed class SettingsDamagedException : Exception
{
    public SettingsDamagedException(string reason, Exception? inner = null)
        : base(reason, inner)
    {
    }
}
