namespace Fling.Json;

// Tokens of JSON text. Punctuation carries its character code so that grammar errors can name it.
internal enum JsonTokenKind
{
    End = 0,
    Comma = ',',
    Colon = ':',
    ArrayStart = '[',
    ArrayEnd = ']',
    ObjectStart = '{',
    ObjectEnd = '}',
    String = 0x10000,
    Int,
    Long,
    Float,
    Double,
    True,
    False,
    Null,
}
