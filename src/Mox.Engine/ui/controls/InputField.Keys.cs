/*
 * Turns keyboard and input-method events into edits of the line while the field is focused and
 * operable. OnKey handles typed and composed text itself and leaves key presses to ApplyKey;
 * Commit then copies the editor's text to _text, refreshes the display and raises onChange if the
 * text differs.
 */
namespace Engine;

public sealed partial class InputField
{
    internal override void OnKey(InputEvent input)
    {
        if (!isFocused || !IsOperable)
            return;

        switch (input.Kind)
        {
            case InputKind.Text:
                _composition = "";
                _editor.Replace(input.Text, characterLimit);
                break;
            case InputKind.Composition:
                _composition = input.Text;
                // Show inserts the composition at the caret for display only, so it never enters
                // _text. An empty one leaves the selection alone.
                if (_composition.Length > 0)
                    _editor.Replace("", characterLimit);
                break;
            // While composing, keys fall through to the default and change nothing.
            case InputKind.KeyDown or InputKind.KeyRepeat when _composition.Length == 0:
                ApplyKey(input.Key, input.WithShift, input.WithControl);
                break;
            default:
                return;
        }

        Commit();
    }

    private void ApplyKey(Key key, bool shift, bool control)
    {
        // A password's words would give its spaces away.
        bool byWord = control && !isPassword;
        switch (key)
        {
            // Must precede the plain arrow cases: with 1 to 3 selected, Left goes to 1 and Right
            // to 3.
            case Key.Left or Key.Right when _editor.HasSelection && !shift:
                _editor.MoveTo(key == Key.Left ? _editor.SelectionStart : _editor.SelectionEnd, selects: false);
                break;
            case Key.Left: _editor.MoveTo(_editor.LeftOfCaret(byWord), shift); break;
            case Key.Right: _editor.MoveTo(_editor.RightOfCaret(byWord), shift); break;
            case Key.Home or Key.Up: _editor.MoveTo(0, shift); break;
            case Key.End or Key.Down: _editor.MoveTo(_text.Length, shift); break;
            case Key.Backspace: _editor.Erase(_editor.LeftOfCaret(byWord)); break;
            case Key.Delete: _editor.Erase(_editor.RightOfCaret(byWord)); break;
            case Key.A when control: _editor.SelectAll(); break;
            case Key.C or Key.X when control && _editor.HasSelection && !isPassword:
                World.Current.Window?.Clipboard = _editor.Selected;
                if (key == Key.X)
                    _editor.Erase(_editor.Caret);
                break;
            // With an empty clipboard no case matches, so the selection stays.
            case Key.V when control && World.Current.Window?.Clipboard is { Length: > 0 } pasted:
                _editor.Replace(pasted, characterLimit);
                break;
        }
    }
}
