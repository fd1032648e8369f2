namespace RingBrawl.Platform.Meshes;

/// <summary>One row of a surface of revolution: distance from the y axis, height and outward normal in that plane.</summary>
internal readonly record struct ProfilePoint(float Radius, float Height, float NormalRadial, float NormalHeight);
