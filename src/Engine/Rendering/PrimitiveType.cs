/*
 * Selects the shape that PrimitiveMesh.Get builds and shares.
 */
namespace Engine;

public enum PrimitiveType { Box, Sphere, Capsule, Cylinder, Plane }
