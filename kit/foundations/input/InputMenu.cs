using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Takes the focus from the character and its weapons for as long as it is enabled.</summary>
public class InputMenu : FpsInput
{
    public override FpsInputContext inputContext => FpsInputContext.Menu;

    protected override void UpdateInput()
    {
    }
}
