/*
 * Starts the desktop game with the assemblies, first scene and warm-up from CombwickGame.
 */
using Combwick;
using Kestrova.Desktop;

return new DesktopGame
{
    Title = "Combwick",
    Identifier = CombwickGame.Identifier,
    Assemblies = CombwickGame.Assemblies,
    FirstScene = CombwickGame.FirstScene,
    WarmUp = CombwickGame.WarmUp,
}.Run(args);
