/*
 * Passes the command-line arguments on and returns the result as exit code.
 */
using Fling.AssetGen;

return AssetGenerator.Run(args);
