using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The mail screen: the list of mails and, beside it, the open mail.</summary>
static class MailLayouts
{
    const float ViewWidth = 560;
    const float ViewHeight = 720;
    const float CellHeight = 156;
    const float RewardSize = 104;

    /// <summary>A reward's column: four of them and the gaps between fit the view.</summary>
    const float RewardColumn = 120;

    /// <summary>A reward's name takes the gap beside its column too, so that "Apprentice" keeps its size.</summary>
    const float NameWidth = RewardColumn + Space.M - Space.XS;

    /// <summary>Two lines of a reward's name.</summary>
    const float NameHeight = 60;

    /// <summary>Room for the empty box's note above the claim-all button.</summary>
    const float EmptyHeight = 280;

    /// <summary>The least height of a letter's well, so that a one-line letter still reads as a letter.</summary>
    const float LetterHeight = 140;

    [Template(Email.TemplateName)]
    static Node Mail()
    {
        var cell = MailCell().Hidden();
        // The cell at the top of its place, which the grid sizes, with its name's room below.
        var reward = Stack(
                RewardColumn,
                RewardSize + Space.XS + NameHeight,
                ItemCell(out var rewardParts, RewardSize)
                    .NameUnder(out var rewardName, NameWidth, NameHeight)
                    .Pin(Anchor.Top)
            )
            .Hidden();
        var list = Column(
                Space.S,
                Stack(
                        0,
                        0,
                        ScrollColumn(out var scroll, cell).Fill(),
                        EmptyNote(out _, Localized("EmailNone"), Icons.MailOpen)
                            .Pin(Anchor.Center)
                            .Hidden()
                            .As(out var none)
                    )
                    .Tall(),
                ConfirmButton(out var claimAll, Localized("EmailReceiveAll")).Out(out Label claimAllText)
            )
            .Named("List")
            .Fill();
        var detail = Column(
                Space.S,
                Heading(out var rewardTitle).OneLine(),
                // The letter is as tall as its words, and the view as tall as the letter and its attachments.
                Well(Text(out var text).Wrapped().Left()).With(new LayoutItem { MinHeight = LetterHeight }),
                Section(out var attachment),
                Grid(4, RewardColumn, RewardSize + Space.XS + NameHeight + Space.S, reward)
                    .Centered()
                    .Named("Gifts")
                    .As(out var gifts),
                Row(
                    Space.M,
                    SecondaryButton(out var back, Localized("Back")).Out(out Label backText),
                    PrimaryButton(out var claim, Localized("EmailReceive")).Out(out Label claimText)
                )
            )
            .Named("Detail")
            .Fill()
            .At(new Vector3(Email.DetailOffset, 0, 0));
        var content = Cover(list, detail).Named("Content");
        var pfb = new EmailPfb { rewardUnit = cell, Point = scroll.Content.Node };
        return Popup(
                Localized("EmailTitle"),
                out var frame,
                Stack(ViewWidth, ViewHeight, content)
                    .Named("View")
                    .With(new ClipMask())
                    .With(pfb)
                    .With(
                        new ShrinkToList
                        {
                            content = scroll.Content.Node,
                            minimum = EmptyHeight,
                            heldContent = detail,
                        }
                    )
            )
            .AsLayer(
                frame,
                new Email
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    pfb = pfb,
                    EmailUnit = reward.With(
                        new MailRewardCell
                        {
                            icon = rewardParts.Icon,
                            numberText = rewardParts.Count,
                            bgButton = rewardParts.Button,
                            bgImage = rewardParts.Frame,
                            nameText = rewardName,
                        }
                    ),
                    GiftParent = gifts,
                    Receive = claim,
                    ReciveAll = claimAll,
                    Back = frame.Close,
                    BackSelect = back,
                    TextTips = text,
                    RewardEmail = rewardTitle,
                    EmailTitle = frame.Title,
                    EmailAttachment = attachment,
                    EmailReceive = claimText,
                    BackText = backText,
                    ReceiveAllText = claimAllText,
                    Content = content,
                    NoneSelect = none,
                }
            );
    }

    static Node MailCell()
    {
        var card = CardRow(
                Art(Icons.Mail, 80),
                Column(
                        Space.XS,
                        Heading(out var title, "", TextSize.Body).OneLine().Left(),
                        Caption(out var content).Wrapped().Left()
                    )
                    .Wide(),
                Art(Icons.Next, 40)
            )
            .Named("Card")
            .Sized(ViewWidth - Space.M, CellHeight)
            .Tappable(out var button);
        return Stack(ViewWidth - Space.M, CellHeight, card.Pin(Anchor.Center))
            .Named("Mail")
            .With(
                new EmailController
                {
                    card = card,
                    bgButton = button,
                    Title = title,
                    ContentText = content,
                }
            );
    }
}
