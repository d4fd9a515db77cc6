namespace Mistharbor.Game;

/// <summary>One fashion cell of the skin page; pressing it opens the try-on screen.</summary>
public sealed class SkinData : Component
{
    const int ColourfulRank = 9;
    const float PressScale = 0.8f;
    const float PressSeconds = 0.12f;

    public required Picture _skin;
    public required Node _unlock;
    public required Node _haveEq;

    /// <summary>The quality frame, which is also the cell's button.</summary>
    public required Picture _quality;
    public required Button _button;
    public required Node _effectSp;
    public required Node newImage;
    public int ID;

    public void _SetSkinData(int id)
    {
        ID = id;
        var fashions = RoleFashionManager._instance;
        var row = FashionTexts.Row(id);
        var received = fashions.ReceivedFashions.Contains(id);
        newImage.SetActive(!PlayerConfig._instance.NewSkin.Contains(id));
        _skin.Node.SetActive(true);
        _skin.Sprite = GetUISprite.GetSuitImg(id);
        _quality.Sprite = GetUISprite.GetEquipBg(row.Rank);
        _button.Interactable = true;
        _button.WireFlat(_ShowChange);
        _haveEq.SetActive(fashions.WornFashion == id);
        _effectSp.SetActive(received && row.Rank == ColourfulRank);
        _unlock.SetActive(!received);
        _skin.SetGrey(!received);
    }

    /// <summary>An empty cell, whatever the id.</summary>
    public void _SetNoData(int id)
    {
        foreach (var part in new[] { _skin.Node, _unlock, _haveEq, _effectSp, newImage })
            part.SetActive(false);
        _quality.Sprite = GetUISprite.GetEquipBg(0);
        _button.RemoveListeners();
        _button.Interactable = false;
    }

    /// <summary>The press: the frame gives, and the try-on screen opens.</summary>
    public void _ShowChange()
    {
        Tween
            .Sequence()
            .Then(_quality.Node.TweenScale(PressScale, PressSeconds))
            .Then(_quality.Node.TweenScale(1, PressSeconds))
            .For(this);
        TryFashionSkin._instance.OpenThisLayer(ID, null, 0, 0, null, null);
    }
}
