using System.Security.Cryptography;
using System.Text;

namespace Fling.Engine.Host;

/// <summary>
/// A stable identifier of this machine: a hash of the system's machine id (never the raw id), formatted like a GUID.
/// Without a machine id the machine and user names stand in, which is stable but less unique.
/// </summary>
public static class DeviceIdentity
{
    private static readonly string[] MachineIdFiles = { "/etc/machine-id", "/var/lib/dbus/machine-id" };
    private static string? _cached;

    /// <summary>The identifier of this machine, the same on every run.</summary>
    public static string UniqueIdentifier => _cached ??= FromMachineId(ReadMachineId());

    /// <summary>The identifier derived from <paramref name="machineId"/>.</summary>
    public static string FromMachineId(string machineId)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes("fling-device:" + machineId.Trim()));
        return new Guid(digest.AsSpan(0, 16)).ToString("D").ToUpperInvariant();
    }

    private static string ReadMachineId()
    {
        foreach (var file in MachineIdFiles)
        {
            try
            {
                if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } id) return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next source.
            }
        }
        return Environment.MachineName + "/" + Environment.UserName;
    }
}
