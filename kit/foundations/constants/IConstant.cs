namespace VeskFPS.Constants;

/// <summary>
/// One of a fixed vocabulary, held as a raw number that indexes tables and is what designer and save data store.
/// It converts to and from that number implicitly, which also gives it <c>==</c> and <c>switch</c>.
/// </summary>
public interface IConstant<TRaw> where TRaw : unmanaged
{
    /// <summary>The raw number. Setting one outside the vocabulary gives the first.</summary>
    TRaw value { get; set; }
}
