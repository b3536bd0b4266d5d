// The engine's store and window are Linux's (flock, Unix file modes, X11), and so are their tests.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
