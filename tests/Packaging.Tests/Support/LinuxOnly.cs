using System.Runtime.Versioning;

// The packages are built by a bash script and the built games are run with Linux tools (Xvfb, Wine).
[assembly: SupportedOSPlatform("linux")]
