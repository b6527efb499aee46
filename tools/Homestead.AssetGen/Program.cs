/*
 * Passes the command line to Generator and returns its exit code.
 */
using Homestead.AssetGen;

return Generator.Run(args);
