using Lusoveld.Content;
using Lusoveld.Engine.Hosting;

#if DEVELOPMENT
const bool isDevelopmentBuild = true;
#else
const bool isDevelopmentBuild = false;
#endif

return DesktopHost.Run("Lusoveld", isDevelopmentBuild, LusoveldGame.Boot);
