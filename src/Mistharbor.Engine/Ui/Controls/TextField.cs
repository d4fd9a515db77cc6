using System.Text;

namespace Mistharbor.Engine;

/// <summary>One line of text that the player types after tapping it.</summary>
public sealed class TextField : Control, IPointerClickHandler
{
    const float BlinkSeconds = 1;

    public Label? Label;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder;

    /// <summary>0 for none.</summary>
    public int CharacterLimit;

    public event Action<string>? Changed;

    /// <summary>Editing has ended, by Enter or by a touch elsewhere.</summary>
    public event Action<string>? Submitted;

    /// <summary>Enter ended the editing: a form goes on to its next field or sends itself.</summary>
    public event Action<string>? Entered;

    [field: Copied]
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowText();
            Changed?.Invoke(value);
        }
    } = "";

    public bool IsFocused => InputState.Current.Focus == this;

    public void Focus() => InputState.Current.Focus = this;

    public void EndEditing()
    {
        if (!IsFocused)
            return;
        InputState.Current.Focus = null;
        Submitted?.Invoke(Text);
    }

    /// <summary>
    /// Tab: the focus moves to the next field that shows and can be used, in reading order (to the one before with
    /// Shift), round to the first after the last.
    /// </summary>
    internal void FocusNext(bool back)
    {
        var fields = Scenes
            .FindAll<TextField>()
            .Where(field => field == this || field.IsUsable)
            .OrderByDescending(field => MathF.Round(field.Node.Rect().ScreenRect.Max.Y))
            .ThenBy(field => field.Node.Rect().ScreenRect.X)
            .ToList();
        if (fields.Count < 2)
            return;
        var next = fields[(fields.IndexOf(this) + (back ? -1 : 1) + fields.Count) % fields.Count];
        EndEditing();
        next.Focus();
    }

    internal void Enter()
    {
        if (!IsFocused)
            return;
        EndEditing();
        Entered?.Invoke(Text);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Focus();
    }

    internal void Receive(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!IsFocused)
                return;
            if (rune.Value == '\n')
                Enter();
            else if (rune.Value == '\b')
                Text = string.Concat(Text.EnumerateRunes().SkipLast(1));
            else if (Accepts(rune))
                Text += rune.ToString();
        }
    }

    protected override void OnEnable() => ShowText();

    protected override void OnUpdate()
    {
        Label?.ShowsCaret = IsFocused && Time.RealNow % BlinkSeconds < BlinkSeconds / 2;
    }

    protected override void OnDisable()
    {
        if (IsFocused)
            InputState.Current.Focus = null;
    }

    bool Accepts(Rune rune) => !Rune.IsControl(rune) && (CharacterLimit <= 0 || Text.Length < CharacterLimit);

    void ShowText()
    {
        Label?.Rich = false;
        Label?.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
    }
}
