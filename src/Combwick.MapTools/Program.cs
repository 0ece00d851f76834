/*
 * Starts the map tools as a desktop game in the Workshop scene.
 */
using Combwick.MapTools;
using Kestrova.Desktop;

return new DesktopGame
{
    Title = "Combwick Map Tools",
    Identifier = "com.kestrova.combwick.maptools",
    Assemblies = [typeof(MapGenerator).Assembly],
    FirstScene = "Workshop",
}.Run(args);
