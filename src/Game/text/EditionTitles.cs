namespace Paintpots.Game;

/// <summary>
/// Builds the edition titles from a family name and a theme word per language, so that the
/// names of one family read alike. Slots 5–9 use the English names.
/// </summary>
internal static class EditionTitles
{
    public const int Families = 3;
    public const int Editions = 10;

    // The colouring brand reads the same in every language; its first edition is the plain brand.
    private const string ColouringBrand = "Paintpots";

    // Per language en, de, es, ru, fr.
    private static readonly string[] DotsBrand = ["Paintpots Dots", "Paintpots Punkte", "Paintpots Puntos", "Paintpots Точки", "Paintpots Points"];
    private static readonly string[] MemoryBrand = ["Paintpots Memory", "Paintpots Memo", "Paintpots Memoria", "Paintpots Память", "Paintpots Mémoire"];

    // Colouring editions 1–9 by product id (0 is the plain brand).
    private static readonly string[][] ColouringThemes =
    [
        ["Animals", "Tiere", "Animales", "Животные", "Animaux"],
        ["Fairy Tales", "Märchen", "Cuentos de hadas", "Сказки", "Contes de fées"],
        ["Sea", "Meer", "Mar", "Море", "Mer"],
        ["Dinosaurs", "Dinosaurier", "Dinosaurios", "Динозавры", "Dinosaures"],
        ["Space", "Weltraum", "Espacio", "Космос", "Espace"],
        ["Garden", "Garten", "Jardín", "Сад", "Jardin"],
        ["Winter", "Winter", "Invierno", "Зима", "Hiver"],
        ["Cars", "Autos", "Coches", "Машины", "Voitures"],
        ["Fruits", "Früchte", "Frutas", "Фрукты", "Fruits"],
    ];

    // Dots and memory editions 0–3 in product-id order: zoo, farm, jungle, ocean.
    private static readonly string[][] DotsMemoryThemes =
    [
        ["Zoo", "Zoo", "Zoo", "Зоопарк", "Zoo"],
        ["Farm", "Bauernhof", "Granja", "Ферма", "Ferme"],
        ["Jungle", "Dschungel", "Selva", "Джунгли", "Jungle"],
        ["Ocean", "Ozean", "Océano", "Океан", "Océan"],
    ];

    public static string[,,] Build()
    {
        var titles = new string[Families, Texts.LanguageCount, Editions];
        for (int lang = 0; lang < Texts.LanguageCount; lang++)
        {
            int words = lang < DotsBrand.Length ? lang : 0;
            for (int e = 0; e < Editions; e++)
            {
                titles[0, lang, e] = e == 0 ? ColouringBrand : ColouringBrand + " " + ColouringThemes[e - 1][words];
                bool dotsMemory = e < DotsMemoryThemes.Length;
                titles[1, lang, e] = dotsMemory ? DotsBrand[words] + " " + DotsMemoryThemes[e][words] : "";
                titles[2, lang, e] = dotsMemory ? MemoryBrand[words] + " " + DotsMemoryThemes[e][words] : "";
            }
        }
        return titles;
    }
}
