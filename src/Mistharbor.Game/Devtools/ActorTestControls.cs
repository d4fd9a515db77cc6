/*
 * Connects the buttons, toggles and text fields that a scene lays out to the operations of
 * ActorTestDebug, whose OnCreate passes itself to Wire. A control left null is skipped, so a scene
 * may lay out just some of them. No state is kept here beyond the references: the panel and the
 * hero hold the results.
 */
namespace Mistharbor.Game;

/// <summary>The controls that a fight scene lays out for the test panel, and which operation each calls.</summary>
public sealed class ActorTestControls : Component
{
    public Button? lastPage;
    public Button? nextPage;
    public Button? close;
    public Button? rebirth;
    public Button? shake;
    public Toggle? heroInvincible;
    public Toggle? monstersInvincible;
    public Button? maxFov;
    public Button? minFov;
    public Button? initFov;
    public Button? change;
    public Button? speeds1;
    public Button? speeds3;
    public Button? speeds5;
    public TextField? jumpForce;
    public TextField? stepForce;
    public TextField? jumpDelta;
    public TextField? stepDelta;
    public TextField? attackDelta;
    public TextField? jumpSpeed;
    public TextField? stepSpeed;
    public TextField? attackSpeed;
    public TextField? attackEndSpeed;

    /// <summary>
    /// Handlers are added and none is removed, so a second call would make each toggle and field
    /// act twice.
    /// </summary>
    public void Wire(ActorTestDebug panel)
    {
        lastPage?.WireSmall(panel.LastPage);
        nextPage?.WireSmall(panel.NextPage);
        close?.WireSmall(() => panel.Node.SetActive(false));
        rebirth?.WireSmall(panel.Rebirth);
        // The button's own node goes along because ControlShake tints it to show the state.
        shake?.WireSmall(() => panel.ControlShake(shake.Node));
        if (heroInvincible is not null)
            heroInvincible.Changed += panel.CharacterInvincible;
        if (monstersInvincible is not null)
            monstersInvincible.Changed += panel.MonsterInvincible;
        maxFov?.WireSmall(panel.MaxFov);
        minFov?.WireSmall(panel.MinFov);
        initFov?.WireSmall(panel.InitFov);
        change?.WireSmall(panel.Change);
        // The field names carry the speed, the Load methods a running number: speeds3 calls
        // Load_2, which loads speed 3.
        speeds1?.WireSmall(panel.Load_1);
        speeds3?.WireSmall(panel.Load_2);
        speeds5?.WireSmall(panel.Load_3);
        Bind(jumpForce, panel.SetCharacterJumpForce);
        Bind(stepForce, panel.SetCharacterStepForce);
        Bind(jumpDelta, panel.SetCharacterJumpDelta);
        Bind(stepDelta, panel.SetCharacterStepDelta);
        Bind(attackDelta, panel.SetCharacterAttackDelta);
        Bind(jumpSpeed, panel.SetCharacterJumpAnimationSpeed);
        Bind(stepSpeed, panel.SetCharacterStepAnimationSpeed);
        Bind(attackSpeed, panel.SetCharacterAttackAnimationSpeed);
        Bind(attackEndSpeed, panel.SetCharacterAttackEndAnimationSpeed);
    }

    /// <summary>
    /// Passes the bound field itself to the operation, which reads the text from it on submission.
    /// </summary>
    static void Bind(TextField? field, Action<TextField> tune)
    {
        if (field is not null)
            field.Submitted += _ => tune(field);
    }
}
