namespace Fling.Engine.UI;

/// <summary>How an <see cref="InputField"/> shows what was typed.</summary>
public enum InputFieldContentType
{
    /// <summary>The text as typed.</summary>
    Standard,

    /// <summary>One dot per character; the text itself is never drawn.</summary>
    Password,
}
