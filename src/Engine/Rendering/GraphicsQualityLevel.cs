namespace NineMonths.Engine.Rendering;

/// <summary>
/// One named step of drawing quality: edge smoothing, soft shadows under people and props, the size of reflection
/// textures, how far scenery is drawn and how closely distant shapes keep their full detail.
/// </summary>
/// <param name="Name">The level's name, shown to the player.</param>
/// <param name="Multisampling">True to smooth edges with four samples a pixel; the window takes it only when it opens.</param>
/// <param name="BlobShadows">True to lay soft round shadows under what casts them.</param>
/// <param name="ReflectionResolution">Side in pixels of a reflection's square texture.</param>
/// <param name="DrawDistance">Metres from the camera beyond which nothing is drawn.</param>
/// <param name="SimplerShapePixels">
/// How far on screen, in pixels, a mesh's simpler form may stray from its full shape and be drawn instead; 0 always
/// draws meshes in full.
/// </param>
public sealed record GraphicsQualityLevel(string Name, bool Multisampling, bool BlobShadows, int ReflectionResolution, float DrawDistance, float SimplerShapePixels);
