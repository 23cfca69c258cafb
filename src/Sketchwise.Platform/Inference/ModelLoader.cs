using Microsoft.ML.OnnxRuntime;

namespace Sketchwise.Platform.Inference;

/// <summary>Loads model assets for the inference runtime.</summary>
public static class ModelLoader
{
    /// <summary>Loads a model with its weights; a broken asset fails with a message naming it.</summary>
    public static Model Load(NNModel asset, bool verbose = false)
    {
        try
        {
            using var options = Model.Options();
            if (verbose)
                options.LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_INFO;
            using var session = new InferenceSession(asset.Bytes, options);
            var input = session.InputMetadata.First();
            var output = session.OutputMetadata.First();
            return new Model(asset, input.Key, input.Value.Dimensions, output.Key, output.Value.Dimensions);
        }
        catch (OnnxRuntimeException e)
        {
            throw new InvalidDataException($"model asset {asset.Name} cannot be loaded: {e.Message}", e);
        }
    }
}
