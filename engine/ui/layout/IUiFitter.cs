namespace Highseat.Engine;

/// <summary>A component that can size its rectangle to what it holds.</summary>
internal interface IUiFitter
{
    bool enabled { get; }

    void Fit();
}
