namespace Highseat.Content;

/// <summary>One area of the game's content. The bake finds every subclass and asks what it publishes.</summary>
public abstract class ContentPack
{
    /// <summary>Only lists things: they are made later, side by side on several threads.</summary>
    public abstract void Publish(Publisher publisher);
}
