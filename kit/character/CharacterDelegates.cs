/*
 * Gives BaseCharacter's events their signatures; each passes the character first, so one handler
 * can serve several.
 */
namespace VeskFPS;

public static class CharacterDelegates
{
    public delegate void OnControllerChange(ICharacter character, IController? controller);

    public delegate void OnIsAliveChange(ICharacter character, bool alive);

    public delegate void OnHitTarget(ICharacter character, bool critical);
}
