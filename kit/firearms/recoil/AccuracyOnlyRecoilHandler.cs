namespace VeskFPS.ModularFirearms;

/// <summary>Recoil that costs accuracy and moves nothing.</summary>
public class AccuracyOnlyRecoilHandler : BaseRecoilHandlerBehaviour;
