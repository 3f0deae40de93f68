/*
 * Passes the arguments on and returns the exit code.
 */
using Quillbrook.Desktop;

return CommandLine.Run(args);
