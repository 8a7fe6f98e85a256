/// <summary>Which of an animal's calls is meant.</summary>
public enum Revision
{
    First,
    Second,
    Third,
    Forth,
    Fifth,
    Sixth,
    Seventh,
    Eighth,
    Nineth,
    Random,
}
