/*
 * Draws nothing and returns zero, leaving folder and log untouched.
 */
namespace Zerlith.Playtest.Pictures;
public static class Gallery { public static int Draw(string folder, TextWriter log) => 0; }
