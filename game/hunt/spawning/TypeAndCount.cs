/// <summary>So many animals of one kind, and what they mean to the hunt.</summary>
/// <param name="animalRefrence">Their template.</param>
/// <param name="animalName">The name that the player reads.</param>
/// <param name="count">How many are made.</param>
/// <param name="animalIndex">The map piece that a kill gives.</param>
/// <param name="regionIndex">The region of that piece.</param>
/// <param name="isCountForKill">Whether a kill counts towards the objective.</param>
/// <param name="isThisAnimalForTrophy">Whether it takes a hit for each of its trophy marks.</param>
public readonly record struct TypeAndCount(
    ContentReference animalRefrence,
    string animalName,
    int count,
    int animalIndex,
    int regionIndex,
    bool isCountForKill,
    bool isThisAnimalForTrophy);
