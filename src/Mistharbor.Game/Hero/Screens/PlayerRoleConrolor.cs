namespace Mistharbor.Game;

/// <summary>
/// Shows the hero as a model in a menu: the body of a skin, its head piece and the weapon in the hand. Dragging
/// across it turns the hero.
/// </summary>
public sealed class PlayerRoleConrolor : Component, IDragHandler
{
    const string ModelFolder = "Prefabs/CharacterModel/UImodel/";
    const string DefaultSkin = "原皮肤";
    const string DefaultHair = "原发型";
    const string WeaponFolder = "Prefabs/WeaponOnHand/UIWeapon/";
    const float VarietySeconds = 5;
    const float SettleSeconds = 0.1f;
    const float DegreesPerPixel = 0.5f;
    const int UiLayer = 5;
    static readonly Vector3 WeaponOffset = new(0.134f, -0.027f, 0);
    static readonly string[] Varieties = ["RightLeftLook", "Active", "PlayWepean"];

    public Node? role;
    public Node? food;
    public Animator? anim;
    public Animator? foodAnim;
    public Node? headObj;
    public Node? headCom;
    public Node? handObj;
    public Node? leftFood;
    public Node? leftWan;
    public Node? rightFood;
    public Material? weapenMat;
    public float _time;
    public bool isPlayerLayer;
    public readonly List<Node> weapen = [];

    /// <summary>The node that turns when dragged; the loaded model when none is given.</summary>
    public Node? turntable;

    /// <summary>Off where the screen turns the hero by its own rule.</summary>
    public bool turnsByDrag = true;

    static int WornFashion => RoleFashionManager._instance.WornFashion;

    /// <summary>Shows the worn skin (1), the default skin (0) or skin <paramref name="id"/>.</summary>
    public void setRoleModel(int id)
    {
        if (id == 1)
            id = WornFashion;
        LoadBody(id);
        setRoleHair(PlayerConfig._instance._is_show_head, 0);
    }

    /// <summary>Previews skin <paramref name="num"/> with its own head piece.</summary>
    public void SetRoleModel(int num)
    {
        LoadBody(num);
        setRoleHair(true, num);
    }

    /// <summary>Puts on the head piece <paramref name="shichuan"/>, else the worn fashion's, else the default hair.</summary>
    public void setRoleHair(bool isShow, int shichuan)
    {
        headCom?.Destroy();
        var name =
            shichuan >= 1 ? $"{shichuan}"
            : isShow && WornFashion != 0 ? $"{WornFashion}"
            : DefaultHair;
        headCom = Spawn(ModelFolder + "head/" + name, headObj);
    }

    /// <summary>Puts weapon <paramref name="weapenId"/> into the hand and brings the hero back to rest.</summary>
    public void SetRole(int weapenId)
    {
        food?.SetActive(false);
        var noted = anim?.Current(0).Name;
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (noted is not ("Dle" or "UpLevel" or "GetPower"))
                    Play("Dle");
            },
            SettleSeconds
        );
        isPlayerLayer = true;
        foreach (var old in weapen)
            old.Destroy();
        weapen.Clear();
        if (Spawn(WeaponFolder + weapenId, handObj) is { } weapon)
        {
            weapon.LocalScale = Vector3.One;
            weapon.LocalRotation = Quaternion.Identity;
            weapon.LocalPosition = WeaponOffset;
            foreach (var node in weapon.SelfAndDescendants())
                node.Layer = UiLayer;
            if (weapenMat is not null)
                foreach (var visual in weapon.GetAllInChildren<MeshVisual>(includeInactive: true))
                    visual.Material = weapenMat;
            weapen.Add(weapon);
        }
        leftFood?.SetActive(false);
        leftWan?.SetActive(false);
        rightFood?.SetActive(false);
    }

    /// <summary>Readies the eating pop-up's hero: the bowl out, the hands empty.</summary>
    public void SetFoodRole()
    {
        food?.SetActive(true);
        if (anim?.Current(0).IsName("None") == true)
            Play("FoodDel");
        PlayFood("None");
        leftFood?.SetActive(false);
        leftWan?.SetActive(false);
        rightFood?.SetActive(false);
    }

    /// <summary>The hero and the bowl start eating.</summary>
    public void eatFood()
    {
        Play("EatFood");
        PlayFood("EatFood");
        leftFood?.SetActive(true);
        leftWan?.SetActive(true);
        rightFood?.SetActive(true);
    }

    /// <summary>Clip event: the meal has been eaten, so the pop-up moves on to its tip.</summary>
    public void EatFoodText()
    {
        if (EatFood.Live is { IsOpen: false } popup)
            popup.Mask();
    }

    /// <summary>Clip event: the meal is over; the pop-up closes a second later.</summary>
    public void EatFoodEnd() => Timer.Instance.AddEndCallback(() => EatFood.Live?.CloseLayer(), 1);

    /// <summary>Clip event that has nothing to do.</summary>
    public void EatFoodEndEvent() { }

    /// <summary>Previews fashion <paramref name="id"/> (1 the worn one, 0 the default skin) with its hair, and answers the model.</summary>
    public Node? _SetPurSkin(int id)
    {
        var shown = id == 1 ? WornFashion : id;
        LoadBody(shown);
        _SetpPurRoleHair(id);
        return role;
    }

    /// <summary>Puts on the hair of fashion <paramref name="id"/>.</summary>
    public void _SetpPurRoleHair(int id)
    {
        headCom?.Destroy();
        headCom = Spawn(ModelFolder + "head/" + id, headObj);
    }

    /// <summary>Puts on the hair of fashion <paramref name="id"/>, or the default hair for 0 or when hidden.</summary>
    public void SetRoleHair(int id, bool isShow)
    {
        headCom?.Destroy();
        headCom = Spawn(ModelFolder + "head/" + (id == 0 || !isShow ? DefaultHair : $"{id}"), headObj);
    }

    public void PlayerIdelAnim() => Play("Dle");

    public void PlayerUpLeveAnim() => Play("UpLevel");

    public void PlayerUpGetPowerAnim() => Play("GetPower");

    /// <summary>Only sideways drags turn the hero; the others scroll the screen.</summary>
    public bool WantsDrag(Vector2 direction) => turnsByDrag && MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    public void OnDrag(PointerEvent pointer)
    {
        if ((turntable ?? role) is { } turning)
            turning.LocalRotation *= Quaternion.Euler(0, -pointer.Delta.X * DegreesPerPixel, 0);
    }

    protected override void OnUpdate()
    {
        if (!isPlayerLayer || role is null || anim is null)
            return;
        _time += Time.Delta;
        if (_time < VarietySeconds)
            return;
        _time = 0;
        var current = anim.Current(0);
        if (current.NormalizedTime >= 1 && current.Name == "Dle")
            Play(Varieties[Chance.Range(0, Varieties.Length)]);
    }

    void LoadBody(int id)
    {
        role?.Destroy();
        var path = ModelFolder + (id == 0 ? DefaultSkin : $"{id}");
        role = Spawn(path, Node);
        if (role?.Get<CharacterModelUnit>() is { } unit)
            (headObj, handObj, anim, headCom) = (unit.headObj, unit.handObj, unit.anim, unit.HeadCom);
        else if (role?.Get<PlayerRoleConrolor>() is { } own)
            (headObj, handObj, anim, headCom) = (own.headObj, own.handObj, own.anim, own.headCom);
        else
            (headObj, handObj, anim, headCom) = (null, null, null, null);
    }

    void PlayFood(string state)
    {
        if (foodAnim is not null && foodAnim.HasState(state, 0))
            foodAnim.Play(state, 0, 0);
    }

    void Play(string state)
    {
        if (anim is not null && anim.HasState(state, 0))
            anim.Play(state, 0, 0);
    }

    // The hero's models are optional: a missing one leaves the stage empty rather than stopping the screen.
    static Node? Spawn(string path, Node? parent) =>
        parent is not null && Resources.Load<Node>(path) is { } template
            ? template.Copy(parent).At(Vector3.Zero)
            : null;
}
