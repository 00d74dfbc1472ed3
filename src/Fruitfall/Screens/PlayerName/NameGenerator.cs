/*
 * Picks a random surname from a fixed table by rejection: GenerateName draws entries at random
 * indexes until one is no longer than the caller's limit. The random source is passed in, so
 * nothing is kept between calls and the same sequence of draws gives the same name. Count and
 * Names read the same array that the draw indexes. ShortestLength ties the argument check to the
 * table's contents, which is what lets the loop end. Only length is tested here; the allowed
 * characters are the business of PlayerNameRules, so a result still has to pass that check before
 * it is stored.
 */
using Fruitfall.Engine.Time;

namespace Fruitfall.Screens.PlayerName;

/// <summary>Random display names for new players: common surnames, drawn until one fits the name field.</summary>
public static class NameGenerator
{
    // Alphabetical; a few entries are too long for a name or carry an apostrophe the name check refuses, which is
    // why the popup's dice can be rolled again.
    private static readonly string[] NameSource =
    [
        "Abbott", "Acosta", "Adams", "Adkins", "Aguilar", "Aguirre", "Alexander", "Allen", "Allison", "Alvarado",
        "Anderson", "Andrews", "Anthony", "Armstrong", "Arnold", "Ashley", "Atkins", "Atkinson", "Austin", "Avery",
        "Avila", "Ayala", "Ayers", "Bailey", "Baker", "Baldwin", "Ball", "Ballard", "Banks", "Barber", "Barker",
        "Barnes", "Barnett", "Barr", "Barrett", "Barron", "Barry", "Bartlett", "Barton", "Bass", "Bates", "Battle",
        "Bauer", "Baxter", "Bean", "Beard", "Beasley", "Beck", "Becker", "Bell", "Bender", "Benjamin", "Bennett",
        "Benson", "Bentley", "Benton", "Berg", "Bernard", "Berry", "Best", "Bishop", "Black", "Blackburn", "Blackwell",
        "Blair", "Blake", "Blanchard", "Blevins", "Bond", "Bonner", "Booker", "Boone", "Booth", "Bowen", "Bowers",
        "Bowman", "Boyd", "Boyer", "Bradford", "Bradley", "Bradshaw", "Brady", "Branch", "Bray", "Brennan", "Brewer",
        "Bridges", "Briggs", "Brock", "Brooks", "Brown", "Browning", "Bruce", "Bryan", "Bryant", "Buchanan", "Buck",
        "Buckley", "Bullock", "Burgess", "Burke", "Burnett", "Burns", "Burton", "Bush", "Butler", "Byrd", "Cabrera",
        "Cain", "Calderon", "Caldwell", "Calhoun", "Callahan", "Camacho", "Cameron", "Campbell", "Campos", "Cannon",
        "Cantrell", "Cantu", "Cardenas", "Carey", "Carlson", "Carpenter", "Carr", "Carrillo", "Carroll", "Carson",
        "Carter", "Carver", "Case", "Casey", "Castillo", "Castro", "Cervantes", "Chambers", "Chan", "Chandler", "Chang",
        "Chapman", "Charles", "Chase", "Chavez", "Chen", "Cherry", "Christensen", "Christian", "Church", "Clark",
        "Clarke", "Clay", "Clayton", "Cline", "Cobb", "Cochran", "Coffey", "Cohen", "Cole", "Coleman", "Collier",
        "Collins", "Colon", "Combs", "Conley", "Conner", "Contreras", "Conway", "Cook", "Cooley", "Cooper", "Copeland",
        "Cortez", "Cotton", "Cox", "Craig", "Crane", "Crawford", "Crosby", "Cross", "Cummings", "Cunningham", "Curry",
        "Curtis", "Dalton", "Daniel", "Daniels", "Davenport", "Davidson", "Davis", "Dawson", "Day", "Dean", "Decker",
        "Deleon", "Delgado", "Dennis", "Dickerson", "Dickson", "Dillon", "Dixon", "Dodson", "Dominguez", "Donaldson",
        "Dorsey", "Dotson", "Douglas", "Doyle", "Drake", "Dudley", "Duncan", "Dunlap", "Dunn", "Duran", "Durham",
        "Dyer", "Eaton", "Edwards", "Elliott", "Ellis", "Ellison", "English", "Erickson", "Espinoza", "Estes",
        "Estrada", "Evans", "Everett", "Ewing", "Farley", "Farmer", "Farrell", "Faulkner", "Ferguson", "Ferrell",
        "Fields", "Figueroa", "Finley", "Fischer", "Fisher", "Fitzgerald", "Fitzpatrick", "Fleming", "Fletcher",
        "Flowers", "Floyd", "Flynn", "Foley", "Ford", "Foster", "Fowler", "Fox", "Francis", "Franco", "Frank",
        "Franklin", "Frazier", "French", "Frost", "Fuentes", "Fuller", "Fulton", "Gaines", "Gallagher", "Gallegos",
        "Galloway", "Gamble", "Gardner", "Garner", "Garrett", "Garrison", "Gates", "Gay", "Gentry", "George", "Gibbs",
        "Gibson", "Gilbert", "Giles", "Gill", "Gillespie", "Gilmore", "Glass", "Glenn", "Glover", "Golden", "Goodman",
        "Goodwin", "Gordon", "Gould", "Graham", "Grant", "Graves", "Gray", "Green", "Greene", "Greer", "Gregory",
        "Griffin", "Griffith", "Grimes", "Gross", "Guerra", "Guerrero", "Guzman", "Hale", "Haley", "Hamilton",
        "Hammond", "Hampton", "Hancock", "Hansen", "Hanson", "Hardin", "Harding", "Hardy", "Harmon", "Harper",
        "Harrell", "Harrington", "Harris", "Harrison", "Hart", "Hartman", "Harvey", "Hatfield", "Hawkins", "Hayden",
        "Hayes", "Haynes", "Heath", "Hebert", "Henderson", "Hendricks", "Henry", "Hensley", "Henson", "Herman",
        "Herrera", "Herring", "Hess", "Hester", "Hickman", "Hicks", "Higgins", "Hill", "Hines", "Hinton", "Hobbs",
        "Hodge", "Hodges", "Hoffman", "Hogan", "Holder", "Holland", "Holloway", "Holman", "Holmes", "Holt", "Hood",
        "Hoover", "Hopkins", "Hopper", "Horn", "Horne", "Horton", "House", "Houston", "Howard", "Howe", "Howell",
        "Hubbard", "Hudson", "Huff", "Huffman", "Hughes", "Hull", "Humphrey", "Hunt", "Hunter", "Hurley", "Hurst",
        "Hutchinson", "Ingram", "Jackson", "Jacobs", "Jacobson", "James", "Jefferson", "Jenkins", "Jennings", "Jensen",
        "Jimenez", "Johns", "Johnson", "Johnston", "Jones", "Jordan", "Joseph", "Joyce", "Joyner", "Juarez", "Kane",
        "Keith", "Keller", "Kelley", "Kelly", "Kemp", "Kennedy", "Kent", "Kerr", "Key", "King", "Kirby", "Kirk",
        "Klein", "Kline", "Knapp", "Knight", "Knox", "Koch", "Kramer", "Lamb", "Lambert", "Landry", "Lane", "Lang",
        "Lara", "Larsen", "Larson", "Lawrence", "Lawson", "Leach", "Leblanc", "Leon", "Leonard", "Lester", "Lewis",
        "Lindsey", "Little", "Livingston", "Lloyd", "Logan", "Long", "Lott", "Love", "Lowe", "Lowery", "Lucas", "Luna",
        "Lynch", "Lynn", "Lyons", "Macdonald", "Mack", "Maddox", "Maldonado", "Malone", "Mann", "Manning", "Marks",
        "Marquez", "Marsh", "Marshall", "Martin", "Mason", "Massey", "Mathews", "Mathis", "Matthews", "Maxwell", "May",
        "Maynard", "Mayo", "Mays", "Mcbride", "Mccall", "Mccarthy", "Mccarty", "Mcclain", "Mcclure", "Mcconnell",
        "Mccormick", "Mccoy", "Mccullough", "Mcdaniel", "Mcdonald", "Mcdowell", "Mcfarland", "Mcgee", "Mcguire",
        "Mcintosh", "Mcintyre", "Mckay", "Mckee", "Mckenzie", "Mckinney", "Mcknight", "Mclaughlin", "Mclean",
        "Mcmillan", "Mcneil", "Meadows", "Mejia", "Melendez", "Melton", "Mendez", "Mercado", "Mercer", "Merritt",
        "Meyer", "Meyers", "Middleton", "Miles", "Miller", "Mills", "Miranda", "Mitchell", "Molina", "Monroe",
        "Montgomery", "Montoya", "Moody", "Moon", "Moore", "Moran", "Moreno", "Morgan", "Morin", "Morris", "Morrison",
        "Morrow", "Morse", "Morton", "Moses", "Mosley", "Moss", "Mueller", "Mullins", "Munoz", "Murphy", "Myers",
        "Nash", "Navarro", "Neal", "Nelson", "Newman", "Newton", "Nichols", "Nicholson", "Nixon", "Noble", "Nolan",
        "Norman", "Norris", "Norton", "Nunez", "O'Brien", "Ochoa", "O'Connor", "O'Donnell", "O'Hara", "Oliver", "Olsen",
        "Olson", "O'Neal", "O'Neill", "Orr", "Ortega", "Osborn", "Osborne", "Owen", "Owens", "Pace", "Pacheco",
        "Padilla", "Page", "Palmer", "Park", "Parker", "Parks", "Parrish", "Parsons", "Patel", "Patrick", "Patterson",
        "Patton", "Paul", "Payne", "Pearson", "Peck", "Pena", "Pennington", "Perkins", "Perry", "Peters", "Petersen",
        "Peterson", "Petty", "Phelps", "Phillips", "Pickett", "Pierce", "Pittman", "Pitts", "Poole", "Pope", "Porter",
        "Potter", "Potts", "Powell", "Powers", "Pratt", "Preston", "Price", "Prince", "Pruitt", "Pugh", "Quinn",
        "Ramsey", "Randall", "Randolph", "Ray", "Reed", "Reese", "Reeves", "Reid", "Reynolds", "Rhodes", "Rice", "Rich",
        "Richard", "Richards", "Richardson", "Richmond", "Riley", "Rios", "Rivas", "Rivers", "Roach", "Robbins",
        "Roberson", "Roberts", "Robertson", "Robinson", "Robles", "Rodgers", "Rodriquez", "Rogers", "Rojas", "Rollins",
        "Roman", "Romero", "Rosario", "Ross", "Roth", "Rowe", "Rowland", "Roy", "Rush", "Russell", "Russo", "Ryan",
        "Salas", "Salazar", "Salinas", "Sampson", "Sanders", "Sandoval", "Sanford", "Santana", "Santiago", "Santos",
        "Saunders", "Savage", "Sawyer", "Schmidt", "Schneider", "Schroeder", "Schultz", "Schwartz", "Scott", "Sears",
        "Sellers", "Serrano", "Sexton", "Shaffer", "Shannon", "Sharp", "Shaw", "Shelton", "Shepard", "Shepherd",
        "Sheppard", "Sherman", "Shields", "Short", "Silva", "Simmons", "Simon", "Sims", "Singleton", "Skinner", "Sloan",
        "Small", "Smith", "Snow", "Snyder", "Solis", "Solomon", "Soto", "Sparks", "Spears", "Spence", "Spencer",
        "Stafford", "Stanley", "Stark", "Steele", "Stein", "Stephens", "Stephenson", "Stevenson", "Stewart", "Stokes",
        "Stone", "Stout", "Strickland", "Strong", "Suarez", "Sullivan", "Summers", "Sutton", "Swanson", "Sweeney",
        "Sykes", "Tanner", "Tate", "Taylor", "Terrell", "Terry", "Thomas", "Thompson", "Thornton", "Tillman", "Todd",
        "Townsend", "Tran", "Travis", "Trevino", "Trujillo", "Tucker", "Turner", "Tyler", "Underwood", "Valdez",
        "Valentine", "Vance", "Vargas", "Vaughan", "Vaughn", "Vazquez", "Vega", "Velasquez", "Velez", "Villarreal",
        "Vincent", "Wade", "Wagner", "Walker", "Wall", "Wallace", "Waller", "Walls", "Walsh", "Walter", "Walters",
        "Walton", "Ward", "Ware", "Warner", "Warren", "Washington", "Waters", "Watkins", "Watson", "Watts", "Weaver",
        "Weber", "Webster", "Weeks", "Weiss", "Welch", "Wells", "West", "Wheeler", "Whitaker", "White", "Whitehead",
        "Whitney", "Wiggins", "Wilcox", "Wilder", "Wiley", "Wilkerson", "Wilkins", "Wilkinson", "William", "Williams",
        "Williamson", "Willis", "Wilson", "Winters", "Wise", "Wolf", "Wolfe", "Wong", "Wood", "Woodard", "Woods",
        "Woodward", "Wright", "Wyatt", "Yang", "Yates", "York", "Young", "Zamora", "Zimmerman",
    ];

    /// <summary>How many surnames the table holds.</summary>
    public static int Count => NameSource.Length;

    /// <summary>The table, in its order.</summary>
    public static IReadOnlyList<string> Names => NameSource;

    /// <summary>A surname of at most <paramref name="maxLength"/> characters, drawn uniformly with the engine's random source.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No surname is that short.</exception>
    public static string GenerateName(int maxLength, IRandomSource random)
    {
        // The source is checked before the limit, so a null source is reported as such even when
        // maxLength is out of range too. Without this line a null source would surface only inside
        // the loop, as a NullReferenceException that does not name the argument.
        ArgumentNullException.ThrowIfNull(random);
        // This check guarantees that at least one entry can be accepted; without it the loop below
        // would never end for a limit under 3. A limit of 2, 0 or a negative number throws here,
        // while 3 passes and leaves only the three-letter entries, such as "Cox", "Day" or "Orr".
        // There is no upper bound: the longest entries, "Christensen" and "Fitzpatrick", have 11
        // characters, so from 11 upwards the first draw is accepted whatever it is.
        if (maxLength < ShortestLength) throw new ArgumentOutOfRangeException(nameof(maxLength), maxLength, "No surname is shorter than " + ShortestLength + " characters.");
        // Declared outside the loop because the condition of a do-while cannot see variables
        // declared in its body, and because the accepted value is returned after it. The body runs
        // at least once, so the variable is assigned by the time it is read.
        string name;
        // Each pass draws afresh from the whole table, so a rejected entry does not favour its
        // neighbours and the fitting entries keep equal chances as long as the source is uniform.
        // With a limit of 10, "Fitzpatrick" (11) is thrown back and "Montgomery" (10) is kept,
        // since the test is strictly greater than. The number of draws varies: a limit of 3
        // rejects nearly the whole table and may take many passes, which also advances a shared
        // random source by an unpredictable amount. The index must lie between 0 and Length - 1,
        // or the array access throws.
        do name = NameSource[random.Next(NameSource.Length)];
        while (name.Length > maxLength);
        // The entry is returned as it stands in the table, neither cut nor cleaned. With a limit
        // of 10, "O'Brien" (7) can come back although the pattern in PlayerNameRules has no
        // apostrophe, and Problem then answers with the bad-character message. A limit above
        // PlayerNameRules.MaxLength can likewise yield an 11-letter name that Problem refuses as
        // too long.
        return name;
    }

    /// <summary>
    /// Must equal the length of the shortest entry in NameSource, and is kept by hand, so check it
    /// whenever the table changes. If the three-letter names were removed and this stayed at 3, a
    /// limit of 3 would pass the check and the loop would never end. If a two-letter name were
    /// added without lowering it, a limit of 2 would be refused although an entry fits.
    /// </summary>
    private const int ShortestLength = 3;
}
