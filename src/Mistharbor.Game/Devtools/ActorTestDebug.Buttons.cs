/*
 * Builds the panel's own buttons as copies of one template: the fixed switches at the sides and a
 * grid of spawn buttons for each page. OnStart calls MakeFixedButtons, while RefreshPage calls
 * MakePage when a page is first visited. Both go through Make, which places, labels and wires a
 * copy, and then adjust its size or colour.
 */
namespace Mistharbor.Game;

// The buttons that the panel makes itself, the first time it is shown.
public partial class ActorTestDebug
{
    const int Columns = 3;
    const float FirstRowDrop = 140;
    const float RowHeight = 180;
    const float FirstColumnShift = 60;
    const float ColumnWidth = 280;

    Vector2 fixedSize;

    void MakeFixedButtons()
    {
        // Half the template's width at full height. It has to be set before the first MakeFixed,
        // which gives this size to each switch.
        fixedSize = new(ButtonTemplate.Rect().SizeDelta.X / 2, ButtonTemplate.Rect().SizeDelta.Y);
        MakeFixed("秒杀全场", new(-470, 300), _ => GameController.Instance.OrNull()?.KillAllMonster());
        MakeFixed("AI控制", new(-470, 0), ControlAI);
        MakeFixed("无敌", new(-470, -300), _ => CharacterInvincible(true));
        MakeFixed("隐藏摇杆", new(470, 0), button => Flip(button, ref _is_show_touch, "摇杆"));
        MakeFixed(
            "隐藏建筑",
            new(470, 300),
            button =>
            {
                // The flag flips first, since UpdateBuildingSate applies its new value to the
                // buildings.
                Flip(button, ref _is_show_building, "建筑");
                UpdateBuildingSate();
            }
        );
        MakeFixed("隐藏掉落物", new(470, -300), button => Flip(button, ref _is_show_drop, "掉落物"));
        MakeFixed(
            "切换控制模式",
            new(470, -500),
            _ =>
            {
                _is_test_Input = !_is_test_Input;
                if (PlayerControl.Instance.OrNull() is { } input)
                    input.isTestInput = !input.isTestInput;
            }
        );
    }

    /// <summary>Flips a display flag, and the button then offers the opposite.</summary>
    static void Flip(Node button, ref bool shown, string what)
    {
        shown = !shown;
        // Hiding the stick leaves the flag false, so its button then reads "显示摇杆".
        SetLabel(button, (shown ? "隐藏" : "显示") + what);
    }

    List<Node> MakePage(Node template, OrderedDictionary<string, int> page)
    {
        List<Node> made = [];
        var home = template.Rect().AnchoredPosition;
        foreach (var (n, (label, id)) in page.Index())
        {
            // Fills rows of three, with the offsets subtracted from the template's position. Entry
            // 4 falls in column 1 of row 1, so it is moved by 60 + 280 = 340 in X and 140 + 180 =
            // 320 in Y.
            var place =
                home
                - new Vector2(FirstColumnShift + ColumnWidth * (n % Columns), FirstRowDrop + RowHeight * (n / Columns));
            // The addition is read at the click, not here, so a changed index also affects buttons
            // made earlier. The colour below follows the page's plain id.
            var button = Make(label, place, _ => SpawnMonster(id + m_MonsterIndexAddtion));
            if (RankColor(id) is { } color)
                Tint(button, color);
            made.Add(button);
        }
        return made;
    }

    Node MakeFixed(string label, Vector2 position, Action<Node> onClick)
    {
        // The switches stand at the panel's sides, beside the columns of the spawn pages.
        var button = Make(label, position, onClick);
        // Replaces the size copied from the template, which the spawn buttons keep.
        button.Rect().SizeDelta = fixedSize;
        return button;
    }

    Node Make(string label, Vector2 position, Action<Node> onClick)
    {
        var button = ButtonTemplate.Copy(Node);
        button.SetActive(true);
        button.Rect().AnchoredPosition = position;
        SetLabel(button, label);
        // White is the default; MakePage tints over it when the monster table knows the id.
        Tint(button, Color.White);
        button.Require<Button>().Wire(() => onClick(button));
        return button;
    }

    static void SetLabel(Node button, string text)
    {
        if (button.Find("Text")?.Get<Label>() is { } label)
        {
            label.Text = text;
            label.Color = Color.White;
        }
    }

    /// <summary>Commons grey, elites blue, bosses red and the dummies yellow, by the monster table's rank.</summary>
    static Color? RankColor(int id) =>
        !ReadMonsterBaseClassData._instance.Contains(id)
            ? null
            : ReadMonsterBaseClassData._instance.GetDataByID(id).Type switch
            {
                DataStruct.MonsterType.Common => Color.Hex(0x8C939B),
                DataStruct.MonsterType.Elite => Color.Hex(0x3F7FD0),
                DataStruct.MonsterType.BOSS => Color.Hex(0xD0483E),
                _ => Color.Hex(0xE2A52E),
            };
}
