/*
 * Hands the arguments to Launcher and returns its exit code.
 */
using Tarnwick;

return Launcher.RunAsProcess(args);
