/*
 * Checks the arguments, loads the key record and the input, then converts in the direction asked
 * for. The result goes to standard output and messages to standard error, so the output can be
 * piped. The exit code is 0 on success, 1 when a file, the key record or the deciphering fails,
 * and 2 on wrong usage.
 */
using Fling.Client;

// Enciphers or deciphers a configuration text with the configuration cipher and a key record file.
const string usage = """
    usage: Fling.ConfigCipher encrypt|decrypt KEY_RECORD [INPUT]
      KEY_RECORD  the key record data asset, e.g. resources/Keys/DESKey.asset
      INPUT       the text to convert; standard input when left out
    The result is written to standard output.
    """;

if (args.Length is < 2 or > 3 || args[0] is not ("encrypt" or "decrypt"))
{
    Console.Error.WriteLine(usage);
    return 2;
}

DESKey? key;
string input;
try
{
    key = DESKey.FromAssetText(File.ReadAllText(args[1]), out var keyError);
    if (key == null)
    {
        Console.Error.WriteLine($"Fling.ConfigCipher: {args[1]}: {keyError}");
        return 1;
    }
    input = args.Length == 3 ? File.ReadAllText(args[2]) : Console.In.ReadToEnd();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Fling.ConfigCipher: {e.Message}");
    return 1;
}

if (args[0] == "encrypt")
{
    // Write rather than WriteLine, so no newline is added to the converted text.
    Console.Out.Write(DESUtil.Encrypt(input, key));
    return 0;
}
if (!DESUtil.TryDecrypt(input, key, out var plain, out var error))
{
    Console.Error.WriteLine($"Fling.ConfigCipher: the input cannot be deciphered with this key record: {error}");
    return 1;
}
Console.Out.Write(plain);
return 0;
