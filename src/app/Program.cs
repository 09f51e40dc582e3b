/*
 * Passes the arguments to GameRun.Run, whose result becomes the exit code.
 */
using ZombieHunt.App;

return GameRun.Run(args);
