/// <summary>
/// Gun select: a carousel of rifles, the chosen one in 3D with its bars, its purchase and its skins.
/// It must sit on an object that is always active.
/// </summary>
public sealed class GunSelection : Component
{
    private const float k_SkinRowHeight = 184f;
    private const float k_FadedOut = 0.05f;
    private const int k_LockMarkChild = 3;
    private const int k_CountedConfirmations = 2;

    /// <summary>The rifles; a position here is the rifle's number everywhere.</summary>
    [Designer] internal GunDetails[] Gun_Details = [];

    /// <summary>The pose of the shown model, and its parent.</summary>
    [Designer] internal Transform gunInitposition = null!, gunParent = null!;

    /// <summary>The next button, whose fourth child is its lock mark.</summary>
    [Designer] internal UiButton SelectButton = null!;

    /// <summary>The buy button and the padlock, shown on a rifle that is for sale.</summary>
    [Designer] internal SceneObject GunsBuy = null!, LockImage = null!;

    /// <summary>What fades out to make room for the skins.</summary>
    [Designer] internal UiGroup[] gunInfoPanelGroup = [];

    /// <summary>Opacity gained or lost in each frame of that fade.</summary>
    [Designer] internal float fadeValue = 0.01f;

    /// <summary>Which of the four bars are in use.</summary>
    [Designer] internal bool power, scop, stability, capacity;

    /// <summary>The bars, 0 to 1.</summary>
    [Designer]
    internal UiSlider powerSlider = null!, scopSlider = null!, stabilitySlider =
        null!, capacitySlider = null!;

    /// <summary>Their percentages.</summary>
    [Designer] internal UiText powerText = null!, scopText = null!, stabilityText = null!, capacityText = null!;

    /// <summary>How far a bar moves in a frame.</summary>
    [Designer] internal float incAndDecValue;

    /// <summary>The rifle's name and description.</summary>
    [Designer] internal UiText gunName = null!, gunDescriptionText = null!;

    /// <summary>The price tag.</summary>
    [Designer] internal SceneObject gunPurcheseValueObject = null!;

    /// <summary>The price on it.</summary>
    [Designer] internal UiText gunPurcheseValueText = null!;

    /// <summary>The template of a carousel button, which carries a layout item.</summary>
    [Designer] internal GunButtonScript gunChangeButtonTemplate = null!;

    /// <summary>The carousel's scroll view, with its <see cref="ScrollSnap"/> on or below it.</summary>
    [Designer] internal UiScrollView gunChangeButtonsScrollRect = null!;

    /// <summary>The template of an entry in the skin list.</summary>
    [Designer] internal SkinChangerButton skinButtonTemplate = null!;

    /// <summary>The button that opens and closes the skins.</summary>
    [Designer] internal SceneObject upgradeButton = null!;

    /// <summary>Its caption.</summary>
    [Designer] internal UiText skinButtonText = null!;

    /// <summary>The most skins that a rifle may have.</summary>
    [Designer] internal int skinChangerButtonCount = 10;

    /// <summary>The skins' panel.</summary>
    [Designer] internal SceneObject skinPanel = null!;

    /// <summary>The list in it.</summary>
    [Designer] internal UiRect content = null!;

    /// <summary>The button that plays a video for a locked skin.</summary>
    [Designer] internal SceneObject videoAdButton = null!;

    /// <summary>Its caption.</summary>
    [Designer] internal UiText videoAdButtonText = null!;

    /// <summary>Plays that video; the scene binds its end to <see cref="Reward"/>.</summary>
    [Designer] internal RewardedVideoAd rewardedVideo = null!;

    /// <summary>Shown in the model's place while the rifle downloads.</summary>
    [Designer] internal SceneObject DownloadPanel = null!;

    /// <summary>Its bar, 0 to 1.</summary>
    [Designer] internal UiSlider downloadSlider = null!;

    /// <summary>Its megabyte readout.</summary>
    [Designer] internal UiText downloadText = null!;

    /// <summary>The models made of each menu model, and the load that each of those shares.</summary>
    private readonly Dictionary<ContentReference, List<SceneObject>> _spawnedGuns = [];
    private readonly Dictionary<ContentReference, TaskOperation<SceneObject>> _asyncOperationHandles = [];

    /// <summary>Every model made and not yet destroyed: one, once the loads have settled.</summary>
    private readonly List<SceneObject> allGuns = [];

    private readonly List<GunButtonScript> gunChangeButtons = [];
    private readonly List<SkinChangerButton> skinChangerButtons = [];
    private ScrollSnap scrollSnap = null!;
    private int _gunIndexUIButton;
    private bool tutorialCheck;
    private bool gunChanged;
    private bool invadeGunsInfoObjects = true;
    private bool invadeGunsInfoObjectsStart;
    private float invadeGunsInfoObjectsAlphaValue = 1f;
    private SceneObject? _gun;
    private int m_GunShown;

    // Grows whenever the model is taken away; a size, a download or a load begun before that is no longer wanted.
    private int m_Request;

    public enum GeneratedGunSate
    {
        Show,
        Hide,
        Destroy,
    }

    public static GunSelection instance { get; private set; } = null!;

    /// <summary>The skin last tried on, which a watched video goes towards.</summary>
    public int skinIndex { get; set; }

    private static MainMenuHandler menu => MainMenuHandler.instance;

    private GunDetails gun_Detail => Gun_Details[getGunIndex()];

    private ContentReference[] activeRefrences => [.. gun_Detail.gunReference, gun_Detail.mainMenuGunTemplateRefrence];

    private bool ownsGun => getGunIndex() == 0 || StoredProgress.IsSet(ProgressKeys.GunOwned(getGunIndex()));

    /// <summary>Opens gun select on the current rifle.</summary>
    public void Init()
    {
        ResetValues();
        foreach (TaskOperation<SceneObject> handle in _asyncOperationHandles.Values)
            handle.Release();
        _spawnedGuns.Clear();
        _asyncOperationHandles.Clear();

        scrollSnap.onComplete -= GunModificationAfterScrollSnap;
        scrollSnap.onComplete += GunModificationAfterScrollSnap;
        StoredProgress.Set(ProgressKeys.GunOwned(0));
        ShowSkins(false);
        SetInfoAlpha(1f);
        ShowDetails();
        scrollSnap.SnapToIndex(getGunIndex());
    }

    /// <summary>Leaves for region select.</summary>
    public void OnGunSelectAndNext()
    {
        ResetValues();
        if (KeyValueStore.GetInt(PlayerPrefStrings.ScrollReactCount) < k_CountedConfirmations)
            StoredProgress.Add(PlayerPrefStrings.ScrollReactCount, 1);
        CustomAnalytics.LogString("SELECTED_GUN", getGunIndex());
        scrollSnap.onComplete -= GunModificationAfterScrollSnap;
    }

    public int getGunIndex() => GameStaticValues.currentGunIndex;

    public float GetNormlizePositionFromIndex() => Maths.InverseLerp(0f, Gun_Details.Length - 1, getGunIndex());

    public int GetIndexFromNormlizedPosition() =>
        Math.Min((int)MathF.Abs(gunChangeButtonsScrollRect.scroll.X * Gun_Details.Length), Gun_Details.Length - 1);

    public void ChangeGun(int gunIndex)
    {
        if (gunIndex == getGunIndex())
            return;

        scrollSnap.SnapToIndex(gunIndex);
        Gun_Details[gunIndex].Get<SoundSource>()?.Play();
    }

    /// <summary>Moves so many rifles forward, or back.</summary>
    public void GunChangeUiButton(int indexThreshold)
    {
        _gunIndexUIButton = Maths.Clamp(_gunIndexUIButton + indexThreshold, 0, Gun_Details.Length - 1);
        ChangeGun(_gunIndexUIButton);
    }

    public void GunModificationAfterScrollSnap(int gunIndex)
    {
        if (tutorialCheck)
            ShowNextHint();
        tutorialCheck = true;

        GameStaticValues.currentGunIndex = _gunIndexUIButton = gunIndex;
        menu.WindowChangeSFX();
        ResetValues();
        ShowDetails();

        int request = m_Request;
        StartRoutine(AssetReferenceManager.DownloadSizeOfAssetReference(activeRefrences, size =>
        {
            if (request == m_Request)
                DownloadSizeOfGun(size);
        }));
    }

    public void BuySelectedGun()
    {
        CurrencyHandler purse = menu.currencyHandler;
        if (purse.GetCoins() < gun_Detail.gunPriceCoins)
        {
            MiniPanelsHandler.instance.LowCashShow(MiniPanelsHandler.LowCashType.Gold);
            menu.GunCameraEnabled(false);
            return;
        }

        purse.UpdateCoins(gun_Detail.gunPriceCoins, CurrencyHandler.CurrencyUpdateState.Subtraction);
        StoredProgress.Set(ProgressKeys.GunOwned(getGunIndex()));
        ShowOwnership();
        MiniPanelsHandler.instance.ShowGunPurchase("YOU GOT " + gun_Detail.gunInfo.GunName, gun_Detail.gunImage, false);
    }

    public void DownloadSizeOfGun(long size)
    {
        if (size <= 0)
        {
            OnDownloadComplete();
            return;
        }

        DownloadPanel.active = true;
        downloadSlider.value = 0f;
        downloadText.text = AssetReferenceManager.Readout(0f, AssetReferenceManager.Megabytes(size)) + " ";
        OnDownloadClick();
    }

    public void OnDownloadClick()
    {
        if (!AssetReferenceManager.RequireConnection())
            return;

        int request = ++m_Request;
        AssetReferenceManager.DownloadAssetRefrences(
            activeRefrences, GunDownloadStatus, OnDownloadComplete, Fail, () => this.Exists() && request == m_Request);
    }

    public void GunDownloadStatus(float downloadMBytes, float totalDownloadableMBytes, float percentageValue)
    {
        downloadSlider.value = percentageValue;
        downloadText.text = AssetReferenceManager.Readout(downloadMBytes, totalDownloadableMBytes);
    }

    /// <summary>
    /// Destroys every model made. With <paramref name="state"/> clear the shown one goes first, by itself; with it set,
    /// it goes as one of them.
    /// </summary>
    public void MainGunsTemplateState(bool state)
    {
        if (!state)
            GeneratedGunState(GeneratedGunSate.Destroy);
        foreach (SceneObject gun in allGuns.Where(gun => gun.Exists()))
            gun.Destroy();
        allGuns.Clear();
    }

    public void OnDownloadComplete()
    {
        ResetValues();
        StartRoutine(GenrateGunUsingAssetRefrence(gun_Detail.mainMenuGunTemplateRefrence));
    }

    /// <summary>Takes the model away, and gives up on one that is on its way.</summary>
    public void ResetValues()
    {
        m_Request++;
        DownloadPanel.active = false;
        MainGunsTemplateState(false);
    }

    public void GeneratedGunState(GeneratedGunSate state)
    {
        if (!_gun.Exists())
            return;

        _gun.active = state == GeneratedGunSate.Show;
        if (state == GeneratedGunSate.Destroy)
        {
            _gun.Destroy();
            _gun = null;
        }
    }

    public void SkinPanelToggle()
    {
        ShowSkins(invadeGunsInfoObjects);

        // A skin that was only tried on comes off again.
        ResetSkinButtons();
    }

    /// <summary>Paints the current rifle's model, if that is the one shown.</summary>
    public void ChangeSkin(int skinNo, SkingState skingState)
    {
        if (!_gun.Exists() || m_GunShown != getGunIndex())
            return;

        GunSkinChanger gunSkinChanger = _gun.GetInChildren<GunSkinChanger>(includeInactive: true)!;
        if (skingState == SkingState.Change)
            gunSkinChanger.ChangeTexture(skinNo);
        else
            gunSkinChanger.ViewTexture(skinNo);
    }

    public void ResetSkinButtons() => SkinLoader(getGunIndex());

    public void UnequipAllTextHideFirst()
    {
        foreach (SkinChangerButton button in skinChangerButtons)
            button.equipNowTextState(false);
    }

    /// <summary>Makes the next click on any other skin a first one.</summary>
    public void CheckFirstSelection(int index)
    {
        foreach (SkinChangerButton button in skinChangerButtons.Where(button => button.skinIndex != index))
            button.OnSelectionOff();
    }

    public void VideoAdButtonToogle(bool state) => videoAdButton.active = state;

    public void SetVideoAddText(string turn, string totalTurns) =>
        videoAdButtonText.text = $"WATCH AD {turn}/{totalTurns}";

    public void VideoAdButtonClick() => rewardedVideo.OnShowRewardAd();

    /// <summary>Counts a watched video towards the skin last tried on.</summary>
    public void Reward()
    {
        SkinChangerButton button = skinChangerButtons[skinIndex];
        button.SetAddIconTurn(button.turnLeft - 1);
        if (button.turnLeft > 0)
            return;

        StoredProgress.Set(ProgressKeys.SkinOwned(getGunIndex(), skinIndex));
        button.SetEquipedText(EquipedTextState.NotEquiped);
    }

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate()
    {
        instance = this;
        scrollSnap = gunChangeButtonsScrollRect.GetInChildren<ScrollSnap>(includeInactive: true)!;
        foreach ((int number, GunDetails gun) in Gun_Details.Index())
        {
            GunButtonScript button = Template.Instantiate(gunChangeButtonTemplate);
            scrollSnap.PushLayoutElement(button.Get<UiLayoutItem>()!);
            button.SetGunDetailes(gun.gunInfo.GunName, gun.gunImage, number);
            gunChangeButtons.Add(button);
        }

        while (skinChangerButtons.Count < skinChangerButtonCount)
        {
            SkinChangerButton button = Template.Instantiate(skinButtonTemplate, content.transform);
            button.gunSelection = this;
            button.sceneObject.active = false;
            skinChangerButtons.Add(button);
        }
    }

    protected override void OnFrame()
    {
        if (gunChanged)
            MoveBars();
        if (invadeGunsInfoObjectsStart)
            FadeInfo();
    }

    private static void ShowNextHint()
    {
        TutorialScreenHandler tutorial = menu.tutorialScreenHandler;
        tutorial.Show(
            TutorialScreenHandler.currentLevel == (int)TutorialLevel.Level2 ? TutorialHint.BuyGun
            : tutorial.GetSwapType() == SwapType.Left ? TutorialHint.SwipeGunsBack
            : TutorialHint.ConfirmGun);
    }

    private void Fail()
    {
        DownloadPanel.active = false;
        PanelsHandler.instance.ShowNotice(PanelsHandler.contentFailure);
    }

    /// <summary>
    /// Shows a model of the rifle. Its load is shared by the models made of it, and released with the last of them.
    /// </summary>
    private IEnumerator<Wait> GenrateGunUsingAssetRefrence(ContentReference gunAsset)
    {
        int request = m_Request;
        MainGunsTemplateState(false);

        // A load that was released while it was awaited, because the last model of it went meanwhile, is made again.
        TaskOperation<SceneObject>? load;
        do
        {
            if (!_asyncOperationHandles.TryGetValue(gunAsset, out load))
                _asyncOperationHandles[gunAsset] = load = ContentDelivery.Load<SceneObject>(gunAsset);
            yield return load;
        }
        while (request == m_Request && _asyncOperationHandles.GetValueOrDefault(gunAsset) != load);

        if (request != m_Request || load.result is not { } template)
        {
            ReleaseIfUnused(gunAsset);
            if (request == m_Request)
                Fail();
            yield break;
        }

        _gun = Template.Instantiate(template, gunInitposition.position, gunInitposition.rotation, gunParent);
        m_GunShown = getGunIndex();
        allGuns.Add(_gun);
        NotifyOnDestroy notifier = _gun.Add<NotifyOnDestroy>();
        notifier.AssetReference = gunAsset;
        notifier.Destroyed += Remove;
        if (!_spawnedGuns.TryGetValue(gunAsset, out List<SceneObject>? spawned))
            _spawnedGuns[gunAsset] = spawned = [];
        spawned.Add(_gun);
        foreach (SceneObject extra in allGuns.Skip(1))
            extra.Destroy();
    }

    /// <summary>Forgets a model that has gone.</summary>
    private void Remove(ContentReference assetReference, NotifyOnDestroy notifier)
    {
        _spawnedGuns.GetValueOrDefault(assetReference)?.Remove(notifier.sceneObject);
        allGuns.Remove(notifier.sceneObject);
        ReleaseIfUnused(assetReference);
    }

    private void ReleaseIfUnused(ContentReference assetReference)
    {
        if (_spawnedGuns.GetValueOrDefault(assetReference) is { Count: > 0 })
            return;

        _spawnedGuns.Remove(assetReference);
        if (_asyncOperationHandles.Remove(assetReference, out TaskOperation<SceneObject>? handle))
            handle.Release();
    }

    private void ShowDetails()
    {
        for (int i = 0; i < gunChangeButtons.Count; i++)
            gunChangeButtons[i].InnerGlow(i == getGunIndex());
        gunDescriptionText.text = gun_Detail.gunDescription;
        gunChanged = true;
        ResetSkinButtons();
        ShowOwnership();
    }

    private void ShowOwnership()
    {
        bool owned = ownsGun;
        gunName.text = gun_Detail.gunInfo.GunName;
        gunName.colour = owned ? Colour.White : Colour.Red;
        gunPurcheseValueText.text = owned ? "" : $"{gun_Detail.gunPriceCoins}";
        GunsBuy.active = LockImage.active = gunPurcheseValueObject.active = !owned;
        upgradeButton.active = gunDescriptionText.sceneObject.active = owned;
        SelectButton.interactable = owned;
        SelectButton.transform.GetChild(k_LockMarkChild).sceneObject.active = !owned;

        // The button that would close them has just gone.
        if (!owned)
            ShowSkins(false);
    }

    private void ShowSkins(bool show)
    {
        invadeGunsInfoObjects = !show;
        invadeGunsInfoObjectsStart = true;
        skinPanel.active = show;
        skinButtonText.text = show ? "Close Skins" : "UPGRADE";
        VideoAdButtonToogle(false);
    }

    private void SkinLoader(int gunNo)
    {
        GunDetails gun = Gun_Details[gunNo];
        gun.RefreshTurnValues();
        content.size = content.size with { Y = gun.skinInfos.Length * k_SkinRowHeight };

        string equippedKey = ProgressKeys.EquippedSkin(gunNo);
        foreach ((int number, GunDetails.SkinInfo skin) in gun.skinInfos.Index())
        {
            string ownedKey = ProgressKeys.SkinOwned(gunNo, number);
            if (skin.videoAddTurns <= 0)
            {
                StoredProgress.Set(ownedKey);
                if (!KeyValueStore.Has(equippedKey))
                    KeyValueStore.SetInt(equippedKey, number);
            }

            EquipedTextState state = !StoredProgress.IsSet(ownedKey) ? EquipedTextState.Locked
                : KeyValueStore.GetInt(equippedKey) == number ? EquipedTextState.Equiped
                : EquipedTextState.NotEquiped;
            skinChangerButtons[number].SetGunSkinInfo(
                skin.skinSprite, skin.skinName, state, number, skin.videoAddTurns, skin.totalVideoAdTurn);
        }

        for (int i = 0; i < skinChangerButtons.Count; i++)
            skinChangerButtons[i].sceneObject.active = i < gun.skinInfos.Length;
    }

    private void MoveBars()
    {
        GunDetails.GunInfo info = gun_Detail.gunInfo;
        gunChanged = (power && MoveBar(powerSlider, powerText, info.PowerValue))
            | (scop && MoveBar(scopSlider, scopText, info.ScopValue))
            | (stability && MoveBar(stabilitySlider, stabilityText, info.InfraredValue))
            | (capacity && MoveBar(capacitySlider, capacityText, info.AccuraceValue));
    }

    /// <summary>Moves a bar one step toward its value, and returns false once it is there.</summary>
    private bool MoveBar(UiSlider bar, UiText text, int percent)
    {
        // A bar that only stopped within a step of its value would read up to a step off, and more or less so by
        // the rifle shown before; the last step lands on the value.
        float before = bar.value;
        bar.value = Maths.MoveTowards(before, percent / 100f, incAndDecValue);
        if (bar.value == before)
            return false;

        text.text = $"{MathF.Round(bar.value * 100f)} %";
        return true;
    }

    private void FadeInfo()
    {
        float alpha = invadeGunsInfoObjectsAlphaValue;
        invadeGunsInfoObjectsStart = invadeGunsInfoObjects ? alpha < 1f : alpha >= k_FadedOut;
        if (invadeGunsInfoObjectsStart)
            SetInfoAlpha(alpha + (invadeGunsInfoObjects ? fadeValue : -fadeValue));
    }

    private void SetInfoAlpha(float alpha)
    {
        invadeGunsInfoObjectsAlphaValue = Maths.Clamp01(alpha);
        foreach (UiGroup group in gunInfoPanelGroup)
            group.alpha = invadeGunsInfoObjectsAlphaValue;
    }
}
