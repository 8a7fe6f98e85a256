/// <summary>A download panel that stands alone: it checks a list of content, and downloads it on request.</summary>
public sealed class DownloadAssets : Component
{
    /// <summary>What to download.</summary>
    [Designer] internal ContentReference[] assetReferences = [];

    /// <summary>Shown while a download is due or running.</summary>
    [Designer] internal SceneObject downloadPanel = null!;

    /// <summary>Its bar, 0 to 1.</summary>
    [Designer] internal UiSlider downloadSlider = null!;

    /// <summary>Its megabyte readout.</summary>
    [Designer] internal UiText downloadText = null!;

    public void Initialized() =>
        StartRoutine(AssetReferenceManager.DownloadSizeOfAssetReference(assetReferences, OnCheckDownloadSize));

    public void OnCheckDownloadSize(long size)
    {
        GunDownloadStatus(0f, AssetReferenceManager.Megabytes(size), 0f);
        downloadPanel.active = size > 0;
    }

    public void DownloadEnviornmnet() => AssetReferenceManager.DownloadAssetRefrences(
        assetReferences, GunDownloadStatus, OnDownloadComplete, Fail, this.Exists);

    public void GunDownloadStatus(float downloadedMegabytes, float totalMegabytes, float fraction)
    {
        downloadSlider.value = fraction;
        downloadText.text = AssetReferenceManager.Readout(downloadedMegabytes, totalMegabytes);
    }

    public void OnDownloadComplete() => downloadPanel.active = false;

    private void Fail()
    {
        downloadPanel.active = false;
        PanelsHandler.instance.ShowNotice(PanelsHandler.contentFailure);
    }
}
