/*
 * Scans JSON text on demand: each Read skips blanks and comments, then picks a token from the next
 * character alone. The value of a string or number is left in a property that holds until a later
 * token of that sort overwrites it, so callers must take it in time. Only single tokens are
 * checked here; their order is the caller's concern. Strings without escapes are cut straight from
 * the text, while others are assembled in a pooled buffer that Dispose must return. As a mutable
 * struct, the reader has to be passed by ref.
 */
using System.Buffers;
using System.Globalization;

namespace Fling.Json;

/// <summary>
/// Splits JSON text into tokens without allocating per character. Accepts both comment forms and single-quoted
/// strings; faults throw <see cref="JsonException"/>, and reading never passes the end of the text.
/// </summary>
internal ref struct JsonReader
{
    // Where a string's plain run ends: either quote, the escape character or a control character.
    private static readonly SearchValues<char> s_doubleQuotedStops = SearchValues.Create(StopChars('"'));
    /// <summary>
    /// Each set holds just its own quote, so an apostrophe is plain text inside double quotes and
    /// the reverse.
    /// </summary>
    private static readonly SearchValues<char> s_singleQuotedStops = SearchValues.Create(StopChars('\''));

    private readonly ReadOnlySpan<char> _text;
    /// <summary>
    /// Index of the next unread character.
    /// </summary>
    private int _position;
    /// <summary>
    /// Rented at the first string with an escape, then reused for later ones until Dispose.
    /// </summary>
    private char[]? _scratch;

    /// <summary>
    /// A leading byte order mark is skipped here, because Read would reject it as an invalid
    /// character.
    /// </summary>
    public JsonReader(ReadOnlySpan<char> text)
    {
        _text = text;
        StringValue = string.Empty;
        if (!text.IsEmpty && text[0] == '\uFEFF')
        {
            _position = 1;
        }
    }

    /// <summary>The text of the last <see cref="JsonTokenKind.String"/> token.</summary>
    public string StringValue { get; private set; }

    /// <summary>The value of the last <see cref="JsonTokenKind.Int"/> or <see cref="JsonTokenKind.Long"/> token.</summary>
    public long IntegerValue { get; private set; }

    /// <summary>The value of the last <see cref="JsonTokenKind.Float"/> or <see cref="JsonTokenKind.Double"/> token.</summary>
    public double FloatingValue { get; private set; }

    /// <summary>Reads the next token; <see cref="JsonTokenKind.End"/> at the end of the text.</summary>
    public JsonTokenKind Read()
    {
        SkipWhitespaceAndComments();
        if (_position >= _text.Length)
        {
            return JsonTokenKind.End;
        }

        var c = _text[_position];
        switch (c)
        {
            case '{' or '}' or '[' or ']' or ',' or ':':
                _position++;
                // The cast works because punctuation kinds are defined by their character codes.
                return (JsonTokenKind)c;
            case '"' or '\'':
                return ReadString(c);
            case '-' or (>= '0' and <= '9'):
                return ReadNumber();
            case 't':
                return ReadLiteral("true", JsonTokenKind.True);
            case 'f':
                return ReadLiteral("false", JsonTokenKind.False);
            case 'n':
                return ReadLiteral("null", JsonTokenKind.Null);
            default:
                throw JsonException.InvalidCharacter(c);
        }
    }

    /// <summary>Gives the unescaping buffer back to the shared pool.</summary>
    public void Dispose()
    {
        // Clearing the field makes a second call harmless; returning the same array twice would
        // let two renters share it.
        if (_scratch is not null)
        {
            ArrayPool<char>.Shared.Return(_scratch);
            _scratch = null;
        }
    }

    /// <summary>
    /// Builds 34 characters: the 32 control characters below 0x20, the closing quote and the
    /// backslash.
    /// </summary>
    private static string StopChars(char quote)
    {
        var stops = new char[0x22];
        for (var c = 0; c < 0x20; c++)
        {
            stops[c] = (char)c;
        }

        stops[0x20] = quote;
        stops[0x21] = '\\';
        return new string(stops);
    }

    /// <summary>
    /// Gives -1 for a character that is no hex digit, leaving the caller to throw with that
    /// character.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private void SkipWhitespaceAndComments()
    {
        // Loops because blanks and comments may follow each other in any mix.
        while (_position < _text.Length)
        {
            switch (_text[_position])
            {
                case ' ' or '\t' or '\n' or '\r':
                    _position++;
                    break;
                case '/':
                    SkipComment();
                    break;
                default:
                    return;
            }
        }
    }

    // An unterminated block comment runs to the end of the text, which the caller then reports as incomplete.
    private void SkipComment()
    {
        // A slash that ends the text throws as incomplete here.
        var next = PeekAt(_position + 1);
        var rest = _text[Math.Min(_position + 2, _text.Length)..];
        int length;
        switch (next)
        {
            case '/':
                length = rest.IndexOfAny('\n', '\r');
                // Text length minus rest length is the index where rest begins. The line break
                // itself stays unread and is skipped as whitespace.
                _position = length < 0 ? _text.Length : _text.Length - rest.Length + length;
                break;
            case '*':
                length = rest.IndexOf("*/");
                _position = length < 0 ? _text.Length : _text.Length - rest.Length + length + 2;
                break;
            default:
                throw JsonException.InvalidCharacter(next);
        }
    }

    /// <summary>
    /// Matches exact lower case. A text ending in "nul" is incomplete, while "nulx" reports the x.
    /// What follows the literal is left to the next Read.
    /// </summary>
    private JsonTokenKind ReadLiteral(string literal, JsonTokenKind kind)
    {
        foreach (var expected in literal)
        {
            var c = PeekAt(_position);
            if (c != expected)
            {
                throw JsonException.InvalidCharacter(c);
            }

            _position++;
        }

        return kind;
    }

    // RFC 8259 numerals. A '.', 'e' or 'E' makes a float (32-bit when it stays in range, else 64-bit);
    // otherwise a 32-bit integer when it fits, else a 64-bit one.
    private JsonTokenKind ReadNumber()
    {
        var start = _position;
        if (_text[_position] == '-')
        {
            _position++;
        }

        var firstDigit = PeekAt(_position);
        var hasNonZeroDigit = firstDigit is >= '1' and <= '9';
        // A leading zero stands alone: 01 gives the token 0 and then a separate 1, which the
        // parser refuses for want of a comma.
        if (firstDigit == '0')
        {
            _position++;
        }
        else
        {
            hasNonZeroDigit |= SkipDigits();
        }

        var isFloating = false;
        if (_position < _text.Length && _text[_position] == '.')
        {
            _position++;
            // At least one digit must follow the point, so "1." throws.
            hasNonZeroDigit |= SkipDigits();
            isFloating = true;
        }

        if (_position < _text.Length && _text[_position] is 'e' or 'E')
        {
            _position++;
            if (_position < _text.Length && _text[_position] is '+' or '-')
            {
                _position++;
            }

            // The result is dropped on purpose: 0e5 is a true zero, whatever digits its exponent
            // has.
            SkipDigits();
            isFloating = true;
        }

        var numeral = _text[start.._position];
        return isFloating ? ClassifyFloating(numeral, hasNonZeroDigit) : ClassifyInteger(numeral);
    }

    // Skips one or more digits; tells whether any is non-zero.
    private bool SkipDigits()
    {
        var c = PeekAt(_position);
        if (c is < '0' or > '9')
        {
            throw JsonException.InvalidCharacter(c);
        }

        var nonZero = false;
        while (_position < _text.Length && _text[_position] is >= '0' and <= '9')
        {
            nonZero |= _text[_position] != '0';
            _position++;
        }

        return nonZero;
    }

    /// <summary>
    /// 2147483647 gives Int and 2147483648 gives Long. Callers must go by the returned kind, as it
    /// tells which value property was set.
    /// </summary>
    private JsonTokenKind ClassifyInteger(ReadOnlySpan<char> numeral)
    {
        if (long.TryParse(numeral, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            IntegerValue = value;
            return value is >= int.MinValue and <= int.MaxValue ? JsonTokenKind.Int : JsonTokenKind.Long;
        }

        // Beyond the 64-bit range: keep the magnitude as a 64-bit float.
        FloatingValue = double.Parse(numeral, NumberStyles.Float, CultureInfo.InvariantCulture);
        return JsonTokenKind.Double;
    }

    /// <summary>
    /// Range alone decides, not the count of digits. 1e40 overflows to infinity as a 32-bit float,
    /// and 1e-50 collapses to zero despite its non-zero digit, so both become Double; 0.0 is a
    /// genuine zero and stays Float.
    /// </summary>
    private JsonTokenKind ClassifyFloating(ReadOnlySpan<char> numeral, bool hasNonZeroDigit)
    {
        var single = float.Parse(numeral, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (float.IsFinite(single) && (single != 0 || !hasNonZeroDigit))
        {
            FloatingValue = single;
            return JsonTokenKind.Float;
        }

        FloatingValue = double.Parse(numeral, NumberStyles.Float, CultureInfo.InvariantCulture);
        return JsonTokenKind.Double;
    }

    /// <summary>
    /// The run is counted from the character after the opening quote. For "ab" at index 0, start is
    /// 1 and run is 2, so the position moves to 4, past the closing quote.
    /// </summary>
    private JsonTokenKind ReadString(char quote)
    {
        var stops = quote == '"' ? s_doubleQuotedStops : s_singleQuotedStops;
        var start = ++_position;
        var run = _text[start..].IndexOfAny(stops);
        if (run < 0)
        {
            throw JsonException.Incomplete();
        }

        if (_text[start + run] == quote)
        {
            StringValue = new string(_text.Slice(start, run));
            _position = start + run + 1;
            return JsonTokenKind.String;
        }

        // The stop is a backslash or a control character; the slower path tells them apart.
        _position = start + run;
        return ReadEscapedString(quote, stops, _text.Slice(start, run));
    }

    /// <summary>
    /// Each pass starts with the position on a stop character, which is why the text is indexed
    /// without a bounds check. For a\nb the head a, the line feed and the run b are appended in
    /// turn, and then the quote ends the string.
    /// </summary>
    private JsonTokenKind ReadEscapedString(char quote, SearchValues<char> stops, ReadOnlySpan<char> head)
    {
        var length = 0;
        AppendScratch(ref length, head);
        while (true)
        {
            var c = _text[_position++];
            if (c == quote)
            {
                // Copies the characters out, so the buffer is free for the next string.
                StringValue = new string(_scratch.AsSpan(0, length));
                return JsonTokenKind.String;
            }

            if (c != '\\')
            {
                // Only a raw control character gets here, such as an unescaped tab or line break.
                throw JsonException.InvalidCharacter(c);
            }

            Span<char> unescaped = [ReadEscape()];
            AppendScratch(ref length, unescaped);

            var run = _text[_position..].IndexOfAny(stops);
            if (run < 0)
            {
                throw JsonException.Incomplete();
            }

            AppendScratch(ref length, _text.Slice(_position, run));
            _position += run;
        }
    }

    // The character after a backslash; four-digit escapes give one UTF-16 unit, so surrogate pairs come as two escapes.
    private char ReadEscape()
    {
        var c = PeekAt(_position++);
        switch (c)
        {
            case '"' or '\'' or '\\' or '/': return c;
            case 'b': return '\b';
            case 'f': return '\f';
            case 'n': return '\n';
            case 'r': return '\r';
            case 't': return '\t';
            case 'u':
                var code = 0;
                for (var i = 0; i < 4; i++)
                {
                    var digit = PeekAt(_position);
                    var value = HexValue(digit);
                    if (value < 0)
                    {
                        throw JsonException.InvalidCharacter(digit);
                    }

                    // Each digit shifts the earlier ones up by four bits: 00e9 builds 0, 0, 0xE
                    // and then 0xE9.
                    code = (code << 4) | value;
                    _position++;
                }

                return (char)code;
            default:
                throw JsonException.InvalidCharacter(c);
        }
    }

    /// <summary>
    /// Appends at length and advances it. The scoped parameter promises that the span isn't kept,
    /// which lets the caller pass one that lives on the stack.
    /// </summary>
    private void AppendScratch(ref int length, scoped ReadOnlySpan<char> chars)
    {
        if (_scratch is null || _scratch.Length - length < chars.Length)
        {
            // Asks for double the need to keep regrowth rare: 250 characters held plus 10 new ones
            // request 520. The old buffer goes back only after its content is copied.
            var larger = ArrayPool<char>.Shared.Rent(Math.Max(256, (length + chars.Length) * 2));
            if (_scratch is not null)
            {
                _scratch.AsSpan(0, length).CopyTo(larger);
                ArrayPool<char>.Shared.Return(_scratch);
            }

            _scratch = larger;
        }

        chars.CopyTo(_scratch.AsSpan(length));
        length += chars.Length;
    }

    // The character at index, throwing the incomplete-text error at the end.
    private readonly char PeekAt(int index) =>
        index < _text.Length ? _text[index] : throw JsonException.Incomplete();
}
