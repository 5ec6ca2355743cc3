using System.Buffers;
using System.Globalization;

namespace Fling.Json;

/// <summary>
/// Writes JSON text: compact by default, or pretty-printed (a line feed before every element and member, one tab per
/// nesting level, a space after each colon). Misuse (a value where a property name is due, closing a container that is
/// not open, writing after the root is complete) throws <see cref="JsonException"/>.
/// </summary>
public sealed class JsonWriter : IDisposable
{
    // Characters a string may hold unescaped: printable ASCII except the quotation mark and backslash.
    private static readonly SearchValues<char> s_plainChars = SearchValues.Create(
        " !#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~");

    private const string HexDigits = "0123456789ABCDEF";

    private readonly bool _allowScalarRoot;
    private char[] _buffer;
    private int _length;
    private Scope[] _scopes = new Scope[16];
    private int _depth;
    private bool _rootComplete;

    /// <summary>Creates a writer whose root must be an object or an array.</summary>
    public JsonWriter()
        : this(allowScalarRoot: false)
    {
    }

    private JsonWriter(bool allowScalarRoot)
    {
        _allowScalarRoot = allowScalarRoot;
        _buffer = ArrayPool<char>.Shared.Rent(256);
    }

    private enum ScopeKind : byte
    {
        Array,
        ObjectAwaitingName,
        ObjectAwaitingValue,
    }

    /// <summary>True for the pretty form; set before writing.</summary>
    public bool PrettyPrint { get; set; }

    /// <summary>Opens an object.</summary>
    public void WriteObjectStart()
    {
        BeginValue(isContainer: true);
        Append('{');
        Push(ScopeKind.ObjectAwaitingName);
    }

    /// <summary>Closes the innermost object.</summary>
    public void WriteObjectEnd()
    {
        CheckNotComplete();
        if (_depth == 0 || _scopes[_depth - 1].Kind != ScopeKind.ObjectAwaitingName)
        {
            throw new JsonException("Can't close an object here");
        }

        Close('}');
    }

    /// <summary>Opens an array.</summary>
    public void WriteArrayStart()
    {
        BeginValue(isContainer: true);
        Append('[');
        Push(ScopeKind.Array);
    }

    /// <summary>Closes the innermost array.</summary>
    public void WriteArrayEnd()
    {
        CheckNotComplete();
        if (_depth == 0 || _scopes[_depth - 1].Kind != ScopeKind.Array)
        {
            throw new JsonException("Can't close an array here");
        }

        Close(']');
    }

    /// <summary>Writes a member name; the member's value must follow.</summary>
    public void WritePropertyName(string name)
    {
        CheckNotComplete();
        if (_depth == 0 || _scopes[_depth - 1].Kind != ScopeKind.ObjectAwaitingName)
        {
            throw new JsonException("Can't add a property here");
        }

        StartItem(ref _scopes[_depth - 1]);
        AppendQuoted(name);
        Append(':');
        if (PrettyPrint)
        {
            Append(' ');
        }

        _scopes[_depth - 1].Kind = ScopeKind.ObjectAwaitingValue;
    }

    /// <summary>Writes true or false.</summary>
    public void Write(bool value) => WriteRaw(value ? "true" : "false");

    /// <summary>Writes a decimal integer.</summary>
    public void Write(int value)
    {
        BeginValue(isContainer: false);
        AppendFormatted(value, default);
        EndValue();
    }

    /// <summary>Writes a decimal integer.</summary>
    public void Write(long value)
    {
        BeginValue(isContainer: false);
        AppendFormatted(value, default);
        EndValue();
    }

    /// <summary>Writes a 32-bit float with up to 7 significant digits (3 is written 3.0); NaN and infinities as null.</summary>
    public void Write(float value)
    {
        if (!float.IsFinite(value))
        {
            WriteNull();
            return;
        }

        BeginValue(isContainer: false);
        AppendFloating(value, "G7");
        EndValue();
    }

    /// <summary>Writes a 64-bit float with up to 15 significant digits (3 is written 3.0); NaN and infinities as null.</summary>
    public void Write(double value)
    {
        if (!double.IsFinite(value))
        {
            WriteNull();
            return;
        }

        BeginValue(isContainer: false);
        AppendFloating(value, "G15");
        EndValue();
    }

    /// <summary>Writes a quoted, escaped text; a null text is written as null.</summary>
    public void Write(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        BeginValue(isContainer: false);
        AppendQuoted(value);
        EndValue();
    }

    /// <summary>Writes null.</summary>
    public void WriteNull() => WriteRaw("null");

    /// <summary>The text written so far.</summary>
    public override string ToString() => new(_buffer, 0, _length);

    /// <summary>Gives the text buffer back to the shared pool; the writer is unusable afterwards.</summary>
    public void Dispose()
    {
        if (_buffer.Length > 0)
        {
            ArrayPool<char>.Shared.Return(_buffer);
            _buffer = [];
            _length = 0;
        }
    }

    // Node text for ToString and ToFormatString, where a lone scalar is a complete text too.
    internal static string Serialize(JToken token, bool prettyPrint)
    {
        using var writer = new JsonWriter(allowScalarRoot: true) { PrettyPrint = prettyPrint };
        token.Write(writer);
        return writer.ToString();
    }

    private void WriteRaw(string literal)
    {
        BeginValue(isContainer: false);
        Append(literal);
        EndValue();
    }

    private void CheckNotComplete()
    {
        if (_rootComplete)
        {
            throw new JsonException("A complete JSON symbol has already been written");
        }
    }

    private void BeginValue(bool isContainer)
    {
        CheckNotComplete();
        if (_depth == 0)
        {
            if (!isContainer && !_allowScalarRoot)
            {
                throw new JsonException("Can't add a value here");
            }

            return;
        }

        ref var scope = ref _scopes[_depth - 1];
        switch (scope.Kind)
        {
            case ScopeKind.ObjectAwaitingName:
                throw new JsonException("Expected a property");
            case ScopeKind.Array:
                StartItem(ref scope);
                break;
        }
    }

    private void EndValue()
    {
        if (_depth == 0)
        {
            _rootComplete = true;
        }
        else if (_scopes[_depth - 1].Kind == ScopeKind.ObjectAwaitingValue)
        {
            _scopes[_depth - 1].Kind = ScopeKind.ObjectAwaitingName;
        }
    }

    // Separator and line break before an element or member.
    private void StartItem(ref Scope scope)
    {
        if (scope.HasItems)
        {
            Append(',');
        }

        scope.HasItems = true;
        if (PrettyPrint)
        {
            AppendLineAndIndent(_depth);
        }
    }

    private void Push(ScopeKind kind)
    {
        if (_depth == JsonParser.MaxDepth)
        {
            throw JsonException.TooDeep(JsonParser.MaxDepth);
        }

        if (_depth == _scopes.Length)
        {
            Array.Resize(ref _scopes, _scopes.Length * 2);
        }

        _scopes[_depth++] = new Scope { Kind = kind };
    }

    private void Close(char bracket)
    {
        var hadItems = _scopes[--_depth].HasItems;
        if (PrettyPrint && hadItems)
        {
            AppendLineAndIndent(_depth);
        }

        Append(bracket);
        EndValue();
    }

    private void AppendLineAndIndent(int level)
    {
        var span = Reserve(level + 1);
        span[0] = '\n';
        span[1..(level + 1)].Fill('\t');
        _length += level + 1;
    }

    private void AppendQuoted(string text)
    {
        Append('"');
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var plain = rest.IndexOfAnyExcept(s_plainChars);
            if (plain < 0)
            {
                Append(rest);
                break;
            }

            Append(rest[..plain]);
            AppendEscaped(rest[plain]);
            rest = rest[(plain + 1)..];
        }

        Append('"');
    }

    private void AppendEscaped(char c)
    {
        switch (c)
        {
            case '"': Append("\\\""); break;
            case '\\': Append("\\\\"); break;
            case '\n': Append("\\n"); break;
            case '\r': Append("\\r"); break;
            case '\t': Append("\\t"); break;
            case '\f': Append("\\f"); break;
            case '\b': Append("\\b"); break;
            default:
                var escape = Reserve(6);
                escape[0] = '\\';
                escape[1] = 'u';
                escape[2] = HexDigits[c >> 12];
                escape[3] = HexDigits[(c >> 8) & 0xF];
                escape[4] = HexDigits[(c >> 4) & 0xF];
                escape[5] = HexDigits[c & 0xF];
                _length += 6;
                break;
        }
    }

    private void AppendFloating<T>(T value, string format)
        where T : ISpanFormattable
    {
        var start = _length;
        AppendFormatted(value, format);
        if (_buffer.AsSpan(start, _length - start).IndexOfAny('.', 'E') < 0)
        {
            Append(".0");
        }
    }

    private void AppendFormatted<T>(T value, ReadOnlySpan<char> format)
        where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(Reserve(32), out written, format, CultureInfo.InvariantCulture))
        {
            Grow(_buffer.Length * 2);
        }

        _length += written;
    }

    private void Append(char c)
    {
        Reserve(1)[0] = c;
        _length++;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(Reserve(text.Length));
        _length += text.Length;
    }

    private Span<char> Reserve(int count)
    {
        if (_buffer.Length - _length < count)
        {
            Grow(Math.Max(_buffer.Length * 2, _length + count));
        }

        return _buffer.AsSpan(_length);
    }

    private void Grow(int size)
    {
        var larger = ArrayPool<char>.Shared.Rent(size);
        _buffer.AsSpan(0, _length).CopyTo(larger);
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = larger;
    }

    private struct Scope
    {
        public ScopeKind Kind;
        public bool HasItems;
    }
}
