using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The numbers that float over the actors: damage, healing, and the hero's attribute gains.</summary>
public static class FightNumbers
{
    public static Node Build()
    {
        var numberCell = Ui.Node("Number", 240, 80)
            .WithChildren(Outlined(out var number, size: TextSize.Heading).Named("Text").Sized(240, 80))
            .Pin(Anchor.BottomLeft)
            .With(
                new ReduceBloodUnit
                {
                    localText = number,
                    // Many hits at once stay readable when each is small; a critical one, which grows to twice
                    // its size and holds at nearly that, still stands out without hiding the monster it hit.
                    fontOne = TextSize.Body,
                    fontTwo = TextSize.Body,
                    fontCrowd = TextSize.Small,
                }
            )
            .Hidden();
        var gainCell = Row(
                Space.XS,
                Art(out var icon, 48),
                Outlined(out var gain, size: TextSize.Heading).Tinted(Theme.Confirm.Lighter(0.3f))
            )
            .Named("Gain")
            .Pin(Anchor.BottomLeft)
            .Animated(out var animator, GainMotion());
        var gainTemplate = gainCell
            .With(
                new GetArributUnit
                {
                    bgImage = icon,
                    addNumber = gain,
                    anim = animator,
                }
            )
            .Hidden();
        var numbers = Cover().Named("FloatingNumbers").As(out var numbersArea);
        return Cover(
                numbers.With(new ReduceBlood { thisObj = numbersArea, bloodUnit = numberCell }),
                Cover().Named("Gains").With(new GetArribut { unit = gainTemplate })
            )
            .Named("Numbers")
            .WithChildren(numberCell, gainTemplate);
    }

    static AnimatorController GainMotion() =>
        AnimatorController.Of(
            ("UpLevel", Clip.Lasting(0.3f).PopIn("")),
            (
                "UpLevelClose",
                // Only fades: the cell hides itself at the end event. A clip that deactivated its own node would
                // reset the animator first, and the event would never come.
                Clip.Lasting(0.3f)
                    .Track("", UiClips.Alpha, (0, 1), (0.3f, 0))
                    .Ending(nameof(GetArributUnit.EventUpLevelEnd))
            )
        );
}
