using Tarnwick;

return Launcher.Run(args);
