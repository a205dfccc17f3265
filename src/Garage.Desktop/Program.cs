/*
 * Runs the game on the desktop and exits with the host's result.
 */
using Garage.Content;
using Garage.Desktop.Hosting;

return DesktopHost.Play(GameContent.CreateCatalog);
