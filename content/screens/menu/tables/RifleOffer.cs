namespace Highseat.Content;

/// <summary>A rifle as gun select offers it.</summary>
/// <param name="bars">Power, scope, stability and capacity, each from 0 to 100.</param>
/// <param name="picture">Its side; all rifles' pictures have one size.</param>
/// <param name="model">The menu's model: about 1.2 m long, its middle on the origin, its muzzle along z.</param>
/// <param name="needs">What else a hunt with it loads.</param>
/// <param name="skins">The first is free; each further one takes one more video.</param>
internal sealed record RifleOffer(
    string name,
    string description,
    int price,
    (int power, int scope, int stability, int capacity) bars,
    Sprite picture,
    ContentReference model,
    ContentReference[] needs,
    (string name, Sprite picture)[] skins)
{
    public GunDetails AddDetails(SceneObject parent, int number) => parent.AddChild(name).Add<GunDetails>(gun =>
    {
        (gun.gunNo, gun.gunDescription, gun.gunPriceCoins, gun.gunImage) = (number, description, price, picture);
        (gun.mainMenuGunTemplateRefrence, gun.gunReference) = (model, needs);
        gun.gunInfo = new GunDetails.GunInfo
        {
            GunName = name,
            PowerValue = bars.power,
            ScopValue = bars.scope,
            InfraredValue = bars.stability,
            AccuraceValue = bars.capacity,
        };
        gun.skinInfos = [.. skins.Select((skin, videos) =>
            new GunDetails.SkinInfo { skinName = skin.name, skinSprite = skin.picture, videoAddTurns = videos })];
    });
}
