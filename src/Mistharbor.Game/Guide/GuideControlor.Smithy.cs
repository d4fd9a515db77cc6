namespace Mistharbor.Game;

// The blacksmith's chains: its feature buttons, making and melting, and the first guided forge.
public sealed partial class GuideControlor
{
    const string MakeKey = "SmithMakeEquip";
    const string MeltingKey = "OnMiltingGuide";
    const string ForgeKey = "Guide_ForgeEquip";
    const int MakeLessonDone = 10;
    const int FirstRecipe = 1001;
    const int SmithyTileType = 2;

    /// <summary>The presentation kind of each feature button, and what plays on the button when it closes.</summary>
    static readonly Dictionary<
        int,
        (string Key, int Kind, Action<BlackSmithControler, bool> Look, Action<BlackSmithControler> Effect)
    > SmithFeatures = new()
    {
        // The making page is already open behind its presentation, so its tab keeps its open look.
        [1201] = ("InBackSmithMake", 10, (_, _) => { }, smith => smith.GuideMakeButton()),
        [1301] = (
            "BlackSmithAdvance",
            11,
            (smith, on) => smith.SetAdvanceButton(on),
            smith => smith.GuideAdvanceButton()
        ),
        [1401] = ("BackSmithSub", 12, (smith, on) => smith.SetCateButton(on), smith => smith.GuideCataButton()),
        [1501] = (
            "BackSmithMulting",
            13,
            (smith, on) => smith.SetMeltingButton(on),
            smith => smith.GuideMiltingButton()
        ),
    };

    /// <summary>Whether the make lesson's pointer waits for a tap on a material.</summary>
    bool isMakeLessonPointing;

    static BlacksmithShopManager Smithy => BlacksmithShopManager._instance;

    void StartSmithStep(int step)
    {
        switch (step)
        {
            case 501:
                OnMiltingGuide();
                break;
            case 900:
                SmithMakeEquip();
                break;
            case 910:
                SmithToExchangeLayer();
                break;
            case 1201:
                InBackSmithMake();
                break;
            case 1301:
                InBlackSmithAdvance();
                break;
            case 1401:
                InBackSmithSub();
                break;
            case 1501:
                InBackSmithMulting();
                break;
            case 1761:
                Guide_ForgeEquip();
                break;
            case 1762:
                Guide_ForgeEquip_IntoSmithy();
                break;
            case 1763:
                Guide_ForgeEquip_SelectSuit();
                break;
            case 1764:
                Guide_ForgeEquip_SelectEquip();
                break;
            case 1765:
                Guide_ForgeEquip_SelectForgeBtn();
                break;
            case 1766:
                Guide_ForgeEquip_Over();
                break;
        }
    }

    // ---- the feature buttons

    public void InBackSmithMake() => PresentSmithFeature(1201);

    public void InBlackSmithAdvance() => PresentSmithFeature(1301);

    public void InBackSmithSub() => PresentSmithFeature(1401);

    public void InBackSmithMulting() => PresentSmithFeature(1501);

    static void PresentSmithFeature(int step)
    {
        var (key, kind, look, effect) = SmithFeatures[step];
        if (Created(key, 0) >= 1)
            return;
        SetStage(key, 1);
        if (BlackSmithControler.Live is { } smith)
            look(smith, false);
        Present(
            kind,
            () =>
            {
                if (BlackSmithControler.Live is { } shown)
                    effect(shown);
            }
        );
    }

    // ---- "SmithMakeEquip" and "OnMiltingGuide"

    public void SmithMakeEquip()
    {
        if (Created(MakeKey, 0) != 0 || Smithy.Level < 2)
            return;
        SetStage(MakeKey, MakeLessonDone);
        Speak(
            "NavalGuide25",
            () =>
            {
                CloseSpeech();
                var material = EquipMakeLayer.Live?.matUnitList.FirstOrDefault()?.Node;
                isMakeLessonPointing = material.Exists();
                // With nothing to point at the lesson ends here, rather than hold its position for good.
                if (!isMakeLessonPointing)
                    noRecordStep = 0;
                Point(material, 0.06f);
            }
        );
        noRecordStep = 1;
    }

    /// <summary>
    /// A material cell tapped: the pointer closes. The tap that ends the make lesson's pointer also ends its position,
    /// which would otherwise hold back the chains that start only when none runs.
    /// </summary>
    public void SmithToExchangeLayer()
    {
        if (Stage(MakeKey) is null)
            return;
        if (isMakeLessonPointing)
        {
            isMakeLessonPointing = false;
            noRecordStep = 0;
        }
        ClosePointer();
    }

    public void OnMiltingGuide()
    {
        if (Created(MeltingKey, 0) != 0 || BlackSmithControler.Live is not { equipMeltingObj.ActiveInHierarchy: true })
            return;
        SetStage(MeltingKey, 1);
        Point(EquipMailting.Live?.blackMaltingUnitList.FirstOrDefault()?.Node, 0.04f);
    }

    // ---- "Guide_ForgeEquip": the first guided forge

    public void Guide_ForgeEquip()
    {
        if (IsOldPlayer || SevenSignIn.IsShown || IsRatingShown || UnlockScene.IsShown)
            return;
        if (!HasFirstRecipeMaterials() || Smithy.Level != 1)
            return;
        if (Created(ForgeKey, 0) > 3 || noRecordStep != 0)
            return;
        noRecordStep = 1;
        MapControlor._instence?.SetValueBarIndex(0);
        Speak(
            "Guide_ForgeEquip_StartSpeek",
            () =>
            {
                CloseSpeech();
                Hold(0.2f, () => PointAtTile(SmithyTileType, false));
            }
        );
    }

    public void Guide_ForgeEquip_IntoSmithy()
    {
        if (noRecordStep != 1 || Stage(ForgeKey) is not < 4)
            return;
        SetStage(ForgeKey, 1);
        ClosePointer();
        noRecordStep = 2;
        // The hand points at the card's arrow, clear of the words that say what forging makes.
        Hold(
            0.5f,
            () =>
                Point(
                    EquipMakeCataLoge._instance?.equipMakeButton.Node,
                    0.2f,
                    handAt: EquipMakeCataLoge._instance?.equipMakeButton.Node.FindDeep(EquipMakeCataLoge.WayArrow)
                )
        );
    }

    public void Guide_ForgeEquip_SelectSuit()
    {
        if (noRecordStep != 2 || Stage(ForgeKey) is not <= 3)
            return;
        SetStage(ForgeKey, 2);
        noRecordStep = 3;
        ClosePointer();
        Speak(
            "Guide_ForgeEquip_SelectSuit",
            () =>
            {
                CloseSpeech();
                SetVerticalScrolling(SuitMap._instance?.Node, false);
                // The hand points at the portrait's upper left, so that it stays on the portrait and leaves the
                // effects beside it readable.
                var suit = SuitMap._instance?.SuitUnits.FirstOrDefault();
                Point(suit?.Node, 0.2f, handAt: suit?.tabImage.Node);
            }
        );
    }

    public void Guide_ForgeEquip_SelectEquip()
    {
        if (noRecordStep != 3 || Stage(ForgeKey) is not <= 3)
            return;
        SetStage(ForgeKey, 3);
        noRecordStep = 4;
        ClosePointer();
        SetVerticalScrolling(SuitMap._instance?.Node, true);
        SetRecipeScrolling(false);
        Speak(
            "Guide_ForgeEquip_SelectEquip",
            () =>
            {
                CloseSpeech();
                // The fingertip rests under the recipe's picture, so that its name, figures and words stay readable.
                Hold(
                    0.2f,
                    () =>
                    {
                        var recipe = EquipMakeLayer.Live?.equipMakList.FirstOrDefault();
                        Point(recipe?.Node, 0.2f, handAt: recipe?.equipUnit.Node, handUnder: true);
                    }
                );
            }
        );
    }

    public void Guide_ForgeEquip_SelectForgeBtn()
    {
        if (noRecordStep != 4 || Stage(ForgeKey) is not <= 3)
            return;
        SetStage(ForgeKey, 4);
        SetRecipeScrolling(true);
        noRecordStep = 5;
        ClosePointer();
        Speak(
            "Guide_ForgeEquip_SelectForgeBtn",
            () =>
            {
                CloseSpeech();
                // The hand stands past the button's word, leaving it readable.
                var make = EquipMakeLayer.Live;
                Point(make?.makeButton.Node, 0.13f, handAt: make?.makeButtonText.Node, handPast: true);
            }
        );
    }

    public void Guide_ForgeEquip_Over()
    {
        if (noRecordStep != 5 || Stage(ForgeKey) is not <= 4)
            return;
        SetStage(ForgeKey, 5);
        noRecordStep = 0;
        ClosePointer();
        Speak("Guide_ForgeEquip_Over", CloseSpeech);
    }

    /// <summary>Whether every make material of the first recipe is in stock; gold is counted from the wallet.</summary>
    static bool HasFirstRecipeMaterials() =>
        Smithy
            .GetMakeMaterial(FirstRecipe)
            .All(material =>
                material._material_id == CraftingCost.GoldId
                    ? CurrencyDataManager._instance.Gold >= material._need_number
                    : material._have_number >= material._need_number
            );

    static void SetRecipeScrolling(bool on)
    {
        if (EquipMakeLayer.Live is { } make)
            make.scroll.Vertical = on;
    }
}
