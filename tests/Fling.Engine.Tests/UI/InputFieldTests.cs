/*
 * Checks how an InputField gains and loses focus, edits its text and reports changes. MakeField
 * builds a field with its text and placeholder, Click gives or takes focus through real pointer
 * input, and Shown reads what is drawn. Typed text and keys are queued on the Host and reach the
 * field when frames are stepped, so a step comes between typing and checking.
 */
using System.Numerics;
using Fling.Engine.Input;
using Fling.Engine.UI;

namespace Fling.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;

    public InputFieldTests() => _canvas = _scene.Canvas();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A limit of 0 means no limit. The field is 400 by 80 with its lower left corner at min, so
    /// clicks have to land inside that area to focus it.
    /// </summary>
    private InputField MakeField(string name, Vector2 min, InputFieldContentType type = InputFieldContentType.Standard, int limit = 0)
    {
        var rect = UiScene.At(name, _canvas.Transform, min, new Vector2(400, 80), typeof(Image), typeof(InputField));
        var field = rect.GetComponent<InputField>()!;
        field.TextComponent = UiScene.Rect("Text", rect, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero, typeof(Text))
            .GetComponent<Text>();
        var placeholder = UiScene.Rect("Placeholder", rect, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero, typeof(Text))
            .GetComponent<Text>()!;
        placeholder.Value = "Name";
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>
    /// Press and release are both queued before the frames are stepped, so the click is complete on
    /// return.
    /// </summary>
    private void Click(float x, float y)
    {
        _scene.Host.PointerDown(x, y);
        _scene.Host.PointerUp();
        _scene.Host.Step(3);
    }

    /// <summary>What the field draws, without the blinking caret.</summary>
    private static string Shown(InputField field) => field.TextComponent!.Value.TrimEnd('|');

    [Fact]
    public void A_click_focuses_typing_appends_up_to_the_limit_backspace_deletes_and_a_click_elsewhere_ends_the_edit()
    {
        var field = MakeField("Name", new Vector2(100, 100), limit: 5);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Text typed without focus is dropped, not kept for later; stepping here makes sure it is
        // gone before the click.
        _scene.Host.TypeText("ignored");
        _scene.Host.Step(2);
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        Click(150, 120);
        Assert.True(field.IsFocused);
        _scene.Host.TypeText("ab\bc");
        _scene.Host.Step(2);
        Assert.Equal("abc", field.Text); // control characters arrive as keys, not as text
        Assert.False(field.Placeholder.Enabled);
        // Two of the four characters fit under the limit of 5, giving "abcde", and the key press
        // then removes the "e".
        _scene.Host.TypeText("defg");
        _scene.Host.PressKey(KeyCode.Backspace);
        _scene.Host.Step(3);
        Assert.Equal("abcd", field.Text);
        // A batch of typed characters raises one change, not one for each character.
        Assert.Equal(new[] { "abc", "abcde", "abcd" }, changes);

        // The click hits nothing, which is enough to end the edit and raise OnEndEdit once.
        Click(800, 800);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "abcd" }, ends);
        _scene.Host.TypeText("x");
        _scene.Host.Step(2);
        Assert.Equal("abcd", field.Text);
        Assert.Equal("abcd", Shown(field));
    }

    [Fact]
    public void Enter_or_focusing_another_field_ends_the_edit_and_a_password_shows_only_dots()
    {
        var name = MakeField("Name", new Vector2(100, 100));
        var password = MakeField("Password", new Vector2(100, 300), InputFieldContentType.Password);
        var ends = new List<string>();
        name.OnEndEdit.AddListener(t => ends.Add("name:" + t));
        // The length is recorded, so the value reported must be the typed text and not an empty
        // one.
        password.OnEndEdit.AddListener(t => ends.Add("password:" + t.Length));

        Click(150, 120);
        _scene.Host.TypeText("ann");
        _scene.Host.Step(2);
        // Focus moves straight from one field to the other; the first ends its edit without Enter.
        Click(150, 320);
        Assert.False(name.IsFocused);
        Assert.True(password.IsFocused);
        _scene.Host.TypeText("s3cret");
        _scene.Host.Step(2);
        Assert.Equal("s3cret", password.Text);
        // Just the drawn text is masked; Text still holds what was typed.
        Assert.Equal(new string(InputField.PasswordChar, 6), Shown(password));
        _scene.Host.PressKey(KeyCode.Enter);
        _scene.Host.Step(3);

        Assert.False(password.IsFocused);
        Assert.Equal(new[] { "name:ann", "password:6" }, ends);
        Assert.Equal("ann", name.Text);
        // Ending with Enter also clears the selection in the event system, so no object is left
        // selected.
        Assert.Null(_scene.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_a_disabled_field_lets_go()
    {
        var field = MakeField("Code", new Vector2(100, 100), limit: 3);
        // The limit applies to assigned text as well as typed text and keeps the first characters.
        field.Text = "123456";
        Assert.Equal("123", field.Text);
        // The silent setter skips the event but still has to bring back the placeholder.
        field.SetTextWithoutNotify("");
        Assert.True(field.Placeholder!.Enabled);

        field.ActivateInputField();
        Assert.True(field.IsFocused);
        // A focused field gives up focus on the next frame, not at the assignment, and cannot be
        // activated again while it is not interactable.
        field.Interactable = false;
        _scene.Host.Step();
        Assert.False(field.IsFocused);
        field.ActivateInputField();
        Assert.False(field.IsFocused);
    }
}
