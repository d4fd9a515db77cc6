/*
 * Holds one monster model, its id and the light behind it for the monster panel. The panel fills a
 * slot through CreatBos and reads monsterID when the hunt is confirmed; a tap only hands the slot
 * to the panel's SelectUnit, which sets light, tint and place for all slots.
 */
namespace Mistharbor.Game;

/// <summary>One slot of the three-monster panel: a model on a light that a tap chooses.</summary>
public sealed class HGDifficultUnit : Component
{
    static readonly Vector3 ModelPlace = new(15, 0, 0);
    const float ModelScale = 120;

    public required Picture lightImage;
    public Sprite? lightSpDown;
    public Sprite? lightSpTop;
    public required Button lightButton;
    public required Label MosName;
    public List<Node> monster = [];
    public int monsterID;

    protected override void OnStart() => lightButton.WireSmall(OnButton);

    public void OnButton() => HGChooseMosterPanel.instance.SelectUnit = this;

    /// <summary>Shows monster <paramref name="id"/> in the slot, dropping in with a bounce.</summary>
    public void CreatBos(int id, int mode)
    {
        foreach (var model in monster)
            model.OrNull()?.DestroyNow();
        monster.Clear();
        monsterID = id;
        lightImage.Sprite = mode == HuntingGroundsManager.NormalHunt ? lightSpDown : lightSpTop;
        // Without a UI model the slot stays empty, but the old model is gone and monsterID already
        // holds the new id.
        if (Resources.Load<Node>($"UI/Monster/{id}") is null)
            return;
        GetUIMat.GetMonsterModelById(out var created, id);
        created.SetParent(Node, keepWorld: false);
        (created.LocalPosition, created.LocalRotation, created.LocalScale) = (
            ModelPlace,
            Quaternion.Euler(0, -180, 0),
            Vector3.Zero
        );
        monster.Add(created);
        // The model grows and drops to -93, then the slot itself dips by 20 and returns: from 86
        // to 66 and back. The four steps take 0.75 seconds.
        var restY = Node.LocalPosition.Y;
        Tween
            .Sequence()
            .Then(created.TweenScale(ModelScale, 0.2f))
            .Then(created.TweenLocalY(-93, 0.15f))
            .Then(Node.TweenLocalY(restY - 20, 0.05f))
            .Then(Node.TweenLocalY(restY, 0.35f))
            .For(created);
    }

    public void SetLight(bool on) => lightImage.Node.SetActive(on);

    public void DesTroyMonster()
    {
        // Taking the first is enough, since CreatBos empties the list before adding a model.
        monster.FirstOrDefault()?.OrNull()?.Destroy();
        monster.Clear();
    }
}
