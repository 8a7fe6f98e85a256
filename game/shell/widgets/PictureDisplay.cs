/// <summary>The way in which the menus put a picture on an image.</summary>
public static class PictureDisplay
{
    /// <summary>Shows the picture at its own size.</summary>
    public static void ShowAtOwnSize(this UiImage image, Sprite? picture)
    {
        image.sprite = picture;
        image.SetNativeSize();
    }

    /// <summary>Shows the picture at its own size, scaled.</summary>
    public static void ShowAtOwnSize(this UiImage image, Sprite? picture, Vector2 scale)
    {
        image.ShowAtOwnSize(picture);
        image.transform.localScale = new Vector3(scale, 0f);
    }
}
