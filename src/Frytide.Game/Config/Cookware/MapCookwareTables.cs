namespace Frytide.Game.Config.Cookware;

// Row forms of the cookware assets of maps 2 to 10. The game itself reads every map's asset into CookwareProperty.
public sealed class Cookware2Property : CookwareColumns<Cookware2Property>;
public sealed class Cookware3Property : CookwareColumns<Cookware3Property>;
public sealed class Cookware4Property : CookwareColumns<Cookware4Property>;
public sealed class Cookware5Property : CookwareColumns<Cookware5Property>;
public sealed class Cookware6Property : CookwareColumns<Cookware6Property>;
public sealed class Cookware7Property : CookwareColumns<Cookware7Property>;
public sealed class Cookware8Property : CookwareColumns<Cookware8Property>;
public sealed class Cookware9Property : CookwareColumns<Cookware9Property>;
public sealed class Cookware10Property : CookwareColumns<Cookware10Property>;
