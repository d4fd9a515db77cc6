namespace Mistharbor.Game;

/// <summary>The three looks of a trader's buy button: for sale, too dear and sold.</summary>
public enum TraderButtonLook
{
    CanBuy,
    TooPoor,
    Bought,
}

public static class TraderButtonLooks
{
    static readonly Color ForSale = Color.Bytes(225, 153, 49);
    static readonly Color Greyed = Color.Bytes(159, 159, 159);

    // A pale red, so that the caption stands 4.5 : 1 against its dark outline, where a deep red would not.
    static readonly Color Warning = Color.Bytes(255, 196, 186);

    /// <summary>Gives a buy button a look; <paramref name="textY"/> is where its caption sits.</summary>
    public static void Apply(
        Button button,
        Picture priceIcon,
        Label caption,
        TraderButtonLook look,
        float textY,
        string? soldText
    )
    {
        button.Interactable = look == TraderButtonLook.CanBuy;
        // The grey face already says that the trade cannot be made; the kit's dimming of a disabled button over it
        // would turn it into a near-black slab.
        button.DisabledTint = Color.White;
        if (button.Node.Get<Picture>() is { } face)
        {
            face.Color = look == TraderButtonLook.CanBuy ? ForSale : Greyed;
            // The face is painted in colour, so a grey tint alone would only darken it.
            face.SetGrey(look != TraderButtonLook.CanBuy);
        }
        caption.Color = look == TraderButtonLook.CanBuy ? Color.White : Warning;
        priceIcon.Node.SetActive(look != TraderButtonLook.Bought);
        caption.Node.LocalPosition = new Vector3(look == TraderButtonLook.Bought ? 0 : 20, textY, 0);
        if (look == TraderButtonLook.Bought && soldText is not null)
            caption.Text = soldText;
    }
}
