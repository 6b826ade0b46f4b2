using Tarnwick;

// Before anything hashes: a headless run is a replay.
if (args.Contains("--headless")) RepeatableHashing.Fix();
return Launcher.RunAsProcess(args);
