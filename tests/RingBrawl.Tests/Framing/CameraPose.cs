using System.Numerics;

namespace RingBrawl.Tests.Framing;

/// <summary>The camera rig's moving parts: the camera's place and turn in the axis, and the axis's turn in the rig.</summary>
internal readonly record struct CameraPose(string Name, Vector3 CameraPosition, Quaternion CameraRotation, Quaternion AxisRotation);
